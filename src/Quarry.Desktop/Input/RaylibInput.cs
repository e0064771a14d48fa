using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Input;
using Raylib_cs;

namespace Quarry.Desktop.Input;

/// <summary>
/// The real devices: the mouse (its left button is the first finger), the wheel and the keyboard, plus the
/// keyboard drag of WASD and the arrow keys while the mouse button is up.
/// </summary>
public sealed class RaylibInput : IInputFeed
{
    private readonly KeyboardDrag _drag = new();
    private bool _mouseHeld;

    public void Feed(InputSystem input, ScreenSystem screen)
    {
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }

        input.AddWheel(Raylib.GetMouseWheelMove());
        input.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));

        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        _drag.Step(mouseDown || _mouseHeld ? Vector2.Zero : KeyDirection());
        _mouseHeld = mouseDown;
        if (_drag.IsHeld)
        {
            input.SetPointer(_drag.Position(screen.Width, screen.Height));
            input.SetMouseButton(0, true);
            return;
        }

        input.SetPointer(FromTopLeft(Raylib.GetMousePosition(), screen.Height));
        input.SetMouseButton(0, mouseDown);
    }

    /// <summary>Raylib measures from the top-left corner, the engine from the bottom-left.</summary>
    public static Vector2 FromTopLeft(Vector2 topLeft, int screenHeight) => new(topLeft.X, screenHeight - topLeft.Y);

    private static Vector2 KeyDirection()
    {
        var x = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        return new Vector2(x, y);
    }

    private static float Axis(KeyboardKey letter, KeyboardKey arrow) => Raylib.IsKeyDown(letter) || Raylib.IsKeyDown(arrow) ? 1f : 0f;
}
