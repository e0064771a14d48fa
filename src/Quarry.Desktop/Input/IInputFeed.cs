using Quarry.Engine.App;
using Quarry.Engine.Input;

namespace Quarry.Desktop.Input;

/// <summary>Feeds the device state of the coming frame into the engine's input, between frames.</summary>
public interface IInputFeed
{
    void Feed(InputSystem input, ScreenSystem screen);
}
