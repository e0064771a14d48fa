/*
 * Loads a picture into managed memory so tests can check single pixels and count colours after the
 * native image is gone.
 */
using Raylib_cs;

namespace Quarry.Desktop.Tests.Support;

/// <summary>A PNG file's pixels, read with the image loader of Raylib (no window needed).</summary>
public sealed class PngPicture
{
    private readonly Color[] _pixels;

    private PngPicture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe PngPicture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // Raylib reports a failed load as an empty image, not as an exception.
            if (image.Width == 0)
            {
                throw new InvalidDataException($"{path} is not a readable picture");
            }

            var colors = Raylib.LoadImageColors(image);
            // Copied before the native colours are released on the next line.
            var pixels = new Span<Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return new PngPicture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at (x, y) from the top-left corner.</summary>
    public Color At(int x, int y) => _pixels[(y * Width) + x];

    /// <summary>
    /// Packs each pixel into one int to compare all four channels at once: (1, 2, 3, 255) becomes
    /// 0x010203FF.
    /// </summary>
    public int DistinctColors() => _pixels.Select(c => (c.R << 24) | (c.G << 16) | (c.B << 8) | c.A).Distinct().Count();
}
