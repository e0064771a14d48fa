using System.Numerics;
using Raylib_cs;

namespace Quarry.Desktop.Ui;

/// <summary>Draws text in a TrueType font of the system (Raylib's built-in font when none is found).</summary>
public sealed class TextRenderer : IDisposable
{
    private const int AtlasSize = 64;

    private static readonly string[] s_fontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private readonly bool _ownsFont;

    public TextRenderer()
    {
        var path = s_fontCandidates.FirstOrDefault(File.Exists);
        if (path is not null)
        {
            var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2026, 0x00D7, 0x2192, 0x2190]).ToArray();
            Font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            _ownsFont = Font.Texture.Id != 0;
        }

        if (!_ownsFont)
        {
            Font = Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
    }

    public Font Font { get; }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>Draws with the top-left corner of the text at <paramref name="topLeft"/> (Raylib's screen axes).</summary>
    public void Draw(string text, Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(Font, text, topLeft, size, Spacing(size), color);

    /// <summary>Draws turned <paramref name="clockwiseDegrees"/> on screen about the text's top-left corner.</summary>
    public void Draw(string text, Vector2 topLeft, float size, float clockwiseDegrees, Color color)
    {
        if (clockwiseDegrees == 0f)
        {
            Draw(text, topLeft, size, color);
            return;
        }

        Raylib.DrawTextPro(Font, text, topLeft, Vector2.Zero, clockwiseDegrees, size, Spacing(size), color);
    }

    /// <summary>Draws centred on a point of Raylib's screen axes.</summary>
    public void DrawCentered(string text, Vector2 center, float size, Color color) =>
        Draw(text, center - (Measure(text, size) * 0.5f), size, color);

    public void Dispose()
    {
        if (_ownsFont)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static float Spacing(float size) => size / 24f;
}
