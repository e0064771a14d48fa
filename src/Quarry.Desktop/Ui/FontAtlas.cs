using Raylib_cs;

namespace Quarry.Desktop.Ui;

/// <summary>
/// The glyphs of a system TrueType font rendered into an atlas image without the GPU, so it can be made on
/// any thread while the window opens; <see cref="ToFont"/> then uploads it on the main thread.
/// </summary>
public sealed unsafe class FontAtlas
{
    public const int GlyphSize = 64;
    private const int Padding = 4;

    private static readonly string[] s_fontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private Image _atlas;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _atlas = atlas;
    }

    /// <summary>Renders the atlas on a worker thread.</summary>
    public static Task<FontAtlas?> LoadAsync() => Task.Run(Load);

    /// <summary>The atlas of the first system font found; none when there is none (or it cannot be read).</summary>
    public static FontAtlas? Load()
    {
        var path = s_fontCandidates.FirstOrDefault(File.Exists);
        if (path is null)
        {
            return null;
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2026, 0x00D7, 0x2192, 0x2190]).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, GlyphSize, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, GlyphSize, Padding, 0);
        return new FontAtlas(glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>Uploads the atlas as the font's texture (main thread, window open); call once.</summary>
    public Font ToFont()
    {
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        return new Font { BaseSize = GlyphSize, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
    }
}
