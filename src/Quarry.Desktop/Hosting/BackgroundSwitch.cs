using Quarry.Engine;
using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The desktop's background and return: a minimised window, or one that lost the focus, puts the app in the
/// background (the engine sends the pause moment and saves the store); restored and focused, it returns.
/// </summary>
public sealed class BackgroundSwitch
{
    private bool _inBackground;

    /// <summary>Once a frame, before the engine's frame.</summary>
    public void Update(EngineRuntime runtime)
    {
        var background = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (background != _inBackground)
        {
            _inBackground = background;
            runtime.SetPaused(background);
        }
    }
}
