using System.Numerics;

namespace Quarry.UiArtGen;

/// <summary>
/// A picture painted layer by layer: each layer is a shape (a signed distance in pixels, negative inside) filled with
/// a colour that may vary across the picture, its edge smoothed over one pixel. Coordinates are pixels with the
/// origin at the top-left corner and y down, pixel centres at half steps.
/// </summary>
public sealed class Picture
{
    private readonly Rgba[] _pixels;

    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Size / 2f;

    public Rgba this[int x, int y] => _pixels[(y * Width) + x];

    /// <summary>Lays <paramref name="color"/> over the picture wherever <paramref name="shape"/> is inside.</summary>
    public Picture Paint(Func<Vector2, float> shape, Rgba color) => Paint(shape, _ => color);

    /// <summary>Lays a colour given per point over the picture wherever <paramref name="shape"/> is inside.</summary>
    public Picture Paint(Func<Vector2, float> shape, Func<Vector2, Rgba> color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(point), 0f, 1f);
                if (coverage > 0f)
                {
                    ref var pixel = ref _pixels[(y * Width) + x];
                    pixel = pixel.Under(color(point), coverage);
                }
            }
        }

        return this;
    }
}
