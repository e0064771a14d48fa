namespace Quarry.Engine.App;

/// <summary>
/// The drawing surface: its size in pixels (set by the host when the window changes) and the render
/// resolution the game asks for (the size the world is drawn at, scaled to the surface by the host).
/// </summary>
public sealed class ScreenSystem
{
    private int _renderWidth;
    private int _renderHeight;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    /// <summary>The render resolution; the surface size until the game sets one.</summary>
    public int RenderWidth => _renderWidth > 0 ? _renderWidth : Width;

    public int RenderHeight => _renderHeight > 0 ? _renderHeight : Height;

    /// <summary>Whether the game asked for full screen with its last render resolution (the desktop window stays as the player set it).</summary>
    public bool FullScreenRequested { get; private set; }

    /// <summary>
    /// The surface is minimised (some platforms report it as 0 x 0): nothing is seen, and <see cref="Width"/> and
    /// <see cref="Height"/> keep the last real size, so nothing divides by zero.
    /// </summary>
    public bool IsMinimized { get; private set; }

    /// <summary>The host reports whether the surface is minimised.</summary>
    internal void SetMinimized(bool minimized) => IsMinimized = minimized;

    /// <summary>The host reports a new surface size.</summary>
    internal void Resize(int width, int height)
    {
        Check(width, height);
        Width = width;
        Height = height;
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Check(width, height);
        _renderWidth = width;
        _renderHeight = height;
        FullScreenRequested = fullScreen;
    }

    private static void Check(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}x{height} pixels is not possible");
        }
    }
}
