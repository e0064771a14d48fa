using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>Switches the window between full screen (borderless, on its monitor) and a window: F11 toggles, and a request from the game is followed when it changes.</summary>
public sealed class FullScreenSwitch
{
    private bool _requested;

    /// <summary>Once a frame, with the game's current request and whether F11 went down since the last frame.</summary>
    public void Update(bool requested, bool f11Pressed)
    {
        if (requested != _requested)
        {
            _requested = requested;
            if (requested != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }

        if (f11Pressed)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
