/*
 * Checks that the key table is complete and one to one, then samples it for shifted ranges.
 */
using Quarry.Desktop.Input;
using Quarry.Engine.Input;

namespace Quarry.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyHasOneDistinctRaylibKey()
    {
        var engineKeys = KeyMap.Pairs.ToArray().Select(p => p.Key).ToList();

        // Comparing sorted lists catches a missing engine key and a repeated one alike; the
        // distinct count below catches two engine keys sharing a Raylib key.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).Order(), engineKeys.Order());
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.ToArray().Select(p => p.Raylib).Distinct().Count());
    }

    /// <summary>
    /// The ends of the letters and digits would expose a range that is off by one.
    /// </summary>
    [Theory]
    [InlineData(Key.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(Key.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(Key.Digit0, Raylib_cs.KeyboardKey.Zero)]
    [InlineData(Key.Digit9, Raylib_cs.KeyboardKey.Nine)]
    [InlineData(Key.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(Key.Escape, Raylib_cs.KeyboardKey.Escape)]
    public void RangesLineUp(Key key, Raylib_cs.KeyboardKey raylib) => Assert.Contains((key, raylib), KeyMap.Pairs.ToArray());
}
