using System.Numerics;
using Quarry.Desktop.Input;
using Quarry.Engine.App;
using Quarry.Engine.Input;

namespace Quarry.Desktop.Tests.Support;

/// <summary>Stands in for the mouse: the test places the pointer (pixels from the top-left, as a mouse reports) and holds the button.</summary>
public sealed class ScriptedInput : IInputFeed
{
    public Vector2 PointerFromTopLeft { get; set; }

    public bool LeftHeld { get; set; }

    public void Feed(InputSystem input, ScreenSystem screen, DeviceLatch devices)
    {
        input.SetPointer(RaylibInput.FromTopLeft(PointerFromTopLeft, screen.Height));
        input.SetMouseButton(0, LeftHeld);
    }
}
