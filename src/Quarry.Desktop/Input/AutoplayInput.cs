using Quarry.Engine.App;
using Quarry.Engine.Input;
using Quarry.Game.Autoplay;

namespace Quarry.Desktop.Input;

/// <summary>The devices as <paramref name="devices"/> feeds them, with the first finger taken over by the scripted player.</summary>
public sealed class AutoplayInput(IInputFeed devices, AutoPlayer player) : IInputFeed
{
    public void Feed(InputSystem input, ScreenSystem screen, DeviceLatch latch)
    {
        devices.Feed(input, screen, latch);
        var touch = player.Next();
        input.SetPointer(touch.Position);
        input.SetMouseButton(0, touch.Down);
    }
}
