using Brindle.BRUL.Utils;

/// <summary>
/// The sprite fonts drawn by tools/Quarry.UiArtGen into content/Ui: "Gold", seven-segment digits with a plus and a
/// comma, in their own colours; "Blocks", 5x7 block digits with K, M and B, white for an image's colour to tint.
/// </summary>
public static class GlyphFonts
{
    public const string GoldKeys = "0123456789+,";
    public const string BlockKeys = "0123456789KMB";

    public static SpriteFontBehaviour.MapSpriteFont Gold() => Table("Gold", "gold", GoldKeys);

    public static SpriteFontBehaviour.MapSpriteFont Blocks() => Table("Blocks", "blocks", BlockKeys);

    /// <summary>The content path of the glyph of <paramref name="c"/> in the font whose files are named <paramref name="file"/>.</summary>
    public static string Sprite(string file, char c) => $"Ui/glyph_{file}_{(int)c:x2}";

    private static SpriteFontBehaviour.MapSpriteFont Table(string name, string file, string keys) => new()
    {
        Name = name,
        FontKeys = keys,
        FontSprites = [.. keys.Select(c => Sprite(file, c))],
    };
}
