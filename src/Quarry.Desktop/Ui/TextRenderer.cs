using System.Numerics;
using Raylib_cs;

namespace Quarry.Desktop.Ui;

/// <summary>
/// Draws text in a TrueType font of the system (Raylib's built-in font when none is found). The font is uploaded
/// when text is first measured or drawn, so a first frame without text does not wait for it.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private readonly Task<FontAtlas?> _atlas;
    private Font? _font;
    private bool _ownsFont;

    /// <summary>Renders the system font's atlas here and now.</summary>
    public TextRenderer()
        : this(Task.FromResult(FontAtlas.Load()))
    {
    }

    /// <param name="atlas">The font atlas, being made beforehand; none uses Raylib's built-in font.</param>
    public TextRenderer(Task<FontAtlas?> atlas)
    {
        _atlas = atlas;
    }

    public Font Font => _font ??= Upload();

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

    private Font Upload()
    {
        var font = Raylib.GetFontDefault();
        if (_atlas.GetAwaiter().GetResult() is { } atlas)
        {
            font = atlas.ToFont();
            _ownsFont = font.Texture.Id != 0;
            if (!_ownsFont)
            {
                font = Raylib.GetFontDefault();
            }
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static float Spacing(float size) => size / 24f;
}
