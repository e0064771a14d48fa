/*
 * Builds the key table once, when the type is initialised, and exposes it as a read-only span that
 * RaylibInput walks on each feed. Letters, digits and function keys are paired by offset, the
 * remaining keys by hand.
 */
using Quarry.Engine.Input;
using Raylib_cs;

namespace Quarry.Desktop.Input;

/// <summary>Which Raylib key stands for each engine key.</summary>
public static class KeyMap
{
    /// <summary>Engine keys paired with their Raylib keys; every key but <see cref="Key.None"/> appears once.</summary>
    public static ReadOnlySpan<(Key Key, KeyboardKey Raylib)> Pairs => s_pairs;

    private static readonly (Key Key, KeyboardKey Raylib)[] s_pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            // Adding i is right only while both enums number their letters consecutively in the
            // same order: i = 2 pairs the third letter of each. The digit and function key loops
            // rest on the same rule.
            pairs.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        pairs.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        // 26 + 10 + 12 + 15 gives 63 pairs.
        return [.. pairs];
    }
}
