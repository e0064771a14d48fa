using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>Saves the frame being drawn (call it before the frame is shown) as a PNG file; queued 2D drawing is flushed first.</summary>
public static class Screenshot
{
    public static void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"The screenshot could not be written to \"{path}\"");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
