using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Input;
using Raylib_cs;

namespace Quarry.Desktop.Input;

/// <summary>
/// The real devices: the mouse (its left button is the first finger), the wheel and the keyboard, plus the
/// keyboard drag of WASD and the arrow keys while the mouse button is up. Keys and buttons come from the
/// frame's <see cref="DeviceLatch"/>, so presses shorter than a frame are not lost.
/// </summary>
public sealed class RaylibInput : IInputFeed
{
    private readonly KeyboardDrag _drag = new();
    private bool _mouseHeld;

    public void Feed(InputSystem input, ScreenSystem screen, DeviceLatch devices)
    {
        foreach (var (key, raylibKey) in KeyMap.Pairs)
        {
            input.SetKey(key, devices.IsHeld(raylibKey));
        }

        input.AddWheel(devices.Wheel);
        input.SetMouseButton(1, devices.IsHeld(MouseButton.Right));
        input.SetMouseButton(2, devices.IsHeld(MouseButton.Middle));

        var mouseDown = devices.IsHeld(MouseButton.Left);
        _drag.Step(mouseDown || _mouseHeld ? Vector2.Zero : KeyDirection(devices));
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

    private static Vector2 KeyDirection(DeviceLatch devices)
    {
        var x = Axis(devices, KeyboardKey.D, KeyboardKey.Right) - Axis(devices, KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(devices, KeyboardKey.W, KeyboardKey.Up) - Axis(devices, KeyboardKey.S, KeyboardKey.Down);
        return new Vector2(x, y);
    }

    private static float Axis(DeviceLatch devices, KeyboardKey letter, KeyboardKey arrow) => devices.IsHeld(letter) || devices.IsHeld(arrow) ? 1f : 0f;
}
