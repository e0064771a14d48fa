using Quarry.Platform.Files;
using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>
/// Saves the frame being drawn (call it before the frame is shown) as a PNG file; queued 2D drawing is flushed first.
/// The picture is encoded in memory and written whole or not at all (<see cref="AtomicFile"/>), so a full disk leaves
/// no cut picture behind.
/// </summary>
public static class Screenshot
{
    /// <exception cref="ScreenshotFailedException">The folder cannot be made, the picture cannot be encoded, or the file cannot be written.</exception>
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
        var png = Encode(path);
        try
        {
            AtomicFile.Write(path, png);
        }
        catch (IOException ex)
        {
            throw new ScreenshotFailedException($"The screenshot could not be written to \"{path}\": {ex.Message}", ex);
        }
    }

    private static unsafe byte[] Encode(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8)
            {
                data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (data is null || size <= 0)
            {
                throw new ScreenshotFailedException($"The screenshot could not be written to \"{path}\": the picture could not be encoded");
            }

            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
