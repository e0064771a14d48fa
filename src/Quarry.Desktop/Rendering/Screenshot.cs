using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>Saves the frame being drawn (call it before the frame is shown) as a PNG file; queued 2D drawing is flushed first.</summary>
public static class Screenshot
{
    /// <exception cref="ScreenshotFailedException">The folder cannot be made or the file cannot be written.</exception>
    public static void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotFailedException($"The screenshot could not be written to \"{path}\": {ex.Message}", ex);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                throw new ScreenshotFailedException($"The screenshot could not be written to \"{path}\"");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
