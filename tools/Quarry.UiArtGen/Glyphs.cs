/*
 * Pairs a file name with a painter for each character of the two fonts. All is lazy: a picture is
 * painted only when its delegate is called, and each call paints a new one. Gold turns a character
 * into line segments, looking digits up in s_segments and mapping each letter through Segment,
 * while Blocks reads a grid of rows from s_blocks. Both draw on a fresh 64x96 Picture, where later
 * layers cover earlier ones.
 */
using System.Numerics;
using static Quarry.UiArtGen.Shapes;

namespace Quarry.UiArtGen;

/// <summary>
/// The glyphs of the sprite fonts, one 64x96 picture per character: "gold", seven-segment strokes in gold with a
/// dark edge, and "blocks", a 5x7 grid of white squares (an image's colour tints them). Files are named
/// glyph_&lt;font&gt;_&lt;code&gt;, the character's code in hexadecimal.
/// </summary>
public static class Glyphs
{
    /// <summary>
    /// Each character here needs a shape: Gold draws digits, '+' and ',', and Blocks throws for a
    /// character without an entry in s_blocks. Adding a key means adding its shape too.
    /// </summary>
    public const string GoldKeys = "0123456789+,";
    public const string BlockKeys = "0123456789KMB";

    private const int Width = 64;
    private const int Height = 96;
    /// <summary>
    /// End points of the segments, not the outer limits of the drawn strokes. Left and Right lie
    /// evenly about x = 32, and Middle is halfway between Top and Bottom: (13 + 83) / 2 = 48.
    /// </summary>
    private const float Left = 15f;
    private const float Right = 49f;
    private const float Top = 13f;
    private const float Middle = 48f;
    private const float Bottom = 83f;

    private static readonly Rgba s_gold = Rgba.Hex("#FFC83D");
    private static readonly Rgba s_goldLight = Rgba.Hex("#FFE9A8");
    private static readonly Rgba s_edge = Rgba.Hex("#1D3557");

    /// <summary>Segments a (top) to g (middle) of each digit.</summary>
    private static readonly string[] s_segments = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    /// <summary>Rows of the 5x7 block grid, top first; '#' is a block.</summary>
    private static readonly Dictionary<char, string[]> s_blocks = new()
    {
        ['0'] = [" ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### "],
        ['1'] = ["  #  ", " ##  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### "],
        ['2'] = [" ### ", "#   #", "    #", "   # ", "  #  ", " #   ", "#####"],
        ['3'] = ["#####", "   # ", "  #  ", "   # ", "    #", "#   #", " ### "],
        ['4'] = ["   # ", "  ## ", " # # ", "#  # ", "#####", "   # ", "   # "],
        ['5'] = ["#####", "#    ", "#### ", "    #", "    #", "#   #", " ### "],
        ['6'] = ["  ## ", " #   ", "#    ", "#### ", "#   #", "#   #", " ### "],
        ['7'] = ["#####", "    #", "   # ", "  #  ", " #   ", " #   ", " #   "],
        ['8'] = [" ### ", "#   #", "#   #", " ### ", "#   #", "#   #", " ### "],
        ['9'] = [" ### ", "#   #", "#   #", " ####", "    #", "   # ", " ##  "],
        ['K'] = ["#   #", "#  # ", "# #  ", "##   ", "# #  ", "#  # ", "#   #"],
        ['M'] = ["#   #", "## ##", "# # #", "# # #", "#   #", "#   #", "#   #"],
        ['B'] = ["#### ", "#   #", "#   #", "#### ", "#   #", "#   #", "#### "],
    };

    /// <summary>Every glyph picture by file name.</summary>
    public static IEnumerable<(string Name, Func<Picture> Paint)> All() =>
        GoldKeys.Select(c => (FileName("gold", c), (Func<Picture>)(() => Gold(c))))
            .Concat(BlockKeys.Select(c => (FileName("blocks", c), (Func<Picture>)(() => Blocks(c)))));

    /// <summary>
    /// The code has at least two lower-case hex digits, so '+' in gold gives glyph_gold_2b and 'K'
    /// in blocks gives glyph_blocks_4b.
    /// </summary>
    public static string FileName(string font, char c) => $"glyph_{font}_{(int)c:x2}";

    private static Picture Gold(char c)
    {
        // The two signs must be matched before the digit case, because '+' - '0' is -5 and would
        // index outside s_segments. The comma runs down to y = 91, below the digits' baseline at
        // 83.
        var strokes = c switch
        {
            '+' => [(new Vector2(20f, Middle), new Vector2(44f, Middle)), (new Vector2(32f, 36f), new Vector2(32f, 60f))],
            ',' => [(new Vector2(34f, 78f), new Vector2(27f, 91f))],
            _ => s_segments[c - '0'].Select(Segment).ToArray(),
        };
        var picture = new Picture(Width, Height);
        // All the dark strokes go down before any gold one. Painting edge and gold together per
        // segment would let the next segment's edge cover gold already laid where the two meet.
        foreach (var (a, b) in strokes)
        {
            picture.Paint(Stroke(a, b, 17f), s_edge);
        }

        foreach (var (a, b) in strokes)
        {
            // Every stroke gets the same gradient limits, so the colours agree where segments
            // join.
            picture.Paint(Stroke(a, b, 10f), Vertical(s_goldLight, s_gold, Top, Bottom));
        }

        return picture;
    }

    /// <summary>
    /// Neighbouring segments share end points, so "bc" (the digit 1) forms one unbroken line from y
    /// = 13 to 83. The default case is 'g', the middle bar.
    /// </summary>
    private static (Vector2 A, Vector2 B) Segment(char segment) => segment switch
    {
        'a' => (new Vector2(Left, Top), new Vector2(Right, Top)),
        'b' => (new Vector2(Right, Top), new Vector2(Right, Middle)),
        'c' => (new Vector2(Right, Middle), new Vector2(Right, Bottom)),
        'd' => (new Vector2(Left, Bottom), new Vector2(Right, Bottom)),
        'e' => (new Vector2(Left, Middle), new Vector2(Left, Bottom)),
        'f' => (new Vector2(Left, Top), new Vector2(Left, Middle)),
        _ => (new Vector2(Left, Middle), new Vector2(Right, Middle)),
    };

    private static Picture Blocks(char c)
    {
        var picture = new Picture(Width, Height);
        var rows = s_blocks[c];
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                if (rows[y][x] == '#')
                {
                    // Cells are 12 pixels apart, from 8 to 56 across and 12 to 84 down, which puts
                    // the middle cell (2, 3) at (32, 48), the centre of the picture.
                    picture.Paint(RoundedBox(new Vector2(8f + (x * 12f), 12f + (y * 12f)), new Vector2(10.5f), 2.5f), Rgba.Grey(1f));
                }
            }
        }

        return picture;
    }
}
