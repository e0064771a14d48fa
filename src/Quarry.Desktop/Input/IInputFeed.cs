using Quarry.Engine.App;
using Quarry.Engine.Input;

namespace Quarry.Desktop.Input;

/// <summary>Feeds the device state of the coming frame into the engine's input, between frames.</summary>
public interface IInputFeed
{
    /// <param name="devices">What the real keyboard and mouse did since the last frame.</param>
    void Feed(InputState input, ScreenInfo screen, DeviceLatch devices);
}
