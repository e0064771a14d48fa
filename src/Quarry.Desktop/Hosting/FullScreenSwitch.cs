using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// Switches the window between full screen (borderless, on its monitor) and a window when F11 is pressed. The
/// window's size and mode are the player's: a render resolution the game asks for, full screen or not, is drawn
/// into whatever window there is and never moves or resizes it.
/// </summary>
public static class FullScreenSwitch
{
    /// <summary>Once a frame, with whether F11 went down since the last frame.</summary>
    public static void Update(bool f11Pressed)
    {
        if (f11Pressed)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
