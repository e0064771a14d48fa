using Quarry.Engine.App;
using Quarry.Engine.Input;

namespace Quarry.Desktop.Input;

/// <summary>Feeds the device state of the coming frame into the engine's input, between frames.</summary>
public interface IInputFeed
{
    /// <param name="input">The engine's input, fed for the coming frame.</param>
    /// <param name="screen">The window's size, which pointer positions are measured against.</param>
    /// <param name="devices">What the real keyboard and mouse did since the last frame.</param>
    void Feed(InputSystem input, ScreenSystem screen, DeviceLatch devices);
}
