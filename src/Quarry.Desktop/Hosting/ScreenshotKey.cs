using System.Globalization;
using Quarry.Desktop.Rendering;
using Quarry.Engine.Logging;
using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// F12 saves the frame as <c>screenshot-yyyyMMdd-HHmmss.png</c> in the data folder, never overwriting an
/// earlier one; a picture that cannot be written is a warning, not the end of the game. Raylib also takes its
/// own picture when the frame is shown if its last poll saw F12 go down (<c>screenshotNNN.png</c>, numbered
/// from 000 every session, in the folder that was current when the window opened) and offers no way to turn
/// that off, so its copy is removed once written.
/// </summary>
public sealed class ScreenshotKey
{
    private readonly string _dataDirectory;
    private readonly string _raylibFolder;
    private int _raylibCount;
    private string? _raylibCopy;
    private DateTime _takenAt;

    /// <param name="dataDirectory">The folder screenshots are kept in.</param>
    /// <param name="raylibFolder">The current folder when the window was opened.</param>
    public ScreenshotKey(string dataDirectory, string raylibFolder)
    {
        _dataDirectory = dataDirectory;
        _raylibFolder = raylibFolder;
    }

    /// <summary>Where the last picture went; none before the first.</summary>
    public string? LastSaved { get; private set; }

    /// <summary>Inside the frame, before it is shown: saves it when F12 went down since the last frame (<paramref name="pressed"/>).</summary>
    public void BeforeShow(bool pressed)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
#pragma warning disable RS0030 // Raylib's own copy is recognised by the time it was written.
            _takenAt = DateTime.UtcNow;
#pragma warning restore RS0030
            _raylibCopy = Path.Combine(_raylibFolder, $"screenshot{_raylibCount++:000}.png");
        }

        if (!pressed)
        {
            return;
        }

#pragma warning disable RS0030 // A screenshot is named after the real moment it was taken, for people to find it.
        var path = FreePath(_dataDirectory, DateTime.Now);
#pragma warning restore RS0030
        try
        {
            Screenshot.Save(path);
            LastSaved = path;
        }
        catch (ScreenshotFailedException ex)
        {
            Log.Warning(ex.Message);
        }
    }

    /// <summary>After the frame is shown: removes the picture Raylib wrote of it.</summary>
    public void AfterShow()
    {
        if (_raylibCopy is null)
        {
            return;
        }

        var copy = new FileInfo(_raylibCopy);
        if (copy.Exists && copy.LastWriteTimeUtc >= _takenAt.AddSeconds(-1))
        {
            copy.Delete();
        }

        _raylibCopy = null;
    }

    /// <summary>The picture's name for a moment, with "-2", "-3", ... added when that second already has one.</summary>
    public static string FreePath(string folder, DateTime time)
    {
        var stamp = "screenshot-" + time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stamp + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stamp}-{n}.png");
        }

        return path;
    }
}
