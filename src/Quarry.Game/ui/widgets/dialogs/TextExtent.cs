using System.Numerics;

/// <summary>
/// The size a label's text would like, in design pixels, estimated from the UI font's proportions: an average
/// advance of 0.56 of the font size per character (a full em for wide East Asian characters) and 1.25 font sizes
/// per line.
/// </summary>
public static class TextExtent
{
    private const float Advance = 0.56f;
    private const float LineHeight = 1.25f;

    public static Vector2 Preferred(string text, float fontSize)
    {
        var widest = 0f;
        var lines = 1;
        var line = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }

            line += c >= '\u2E80' ? 1f : Advance;
            widest = MathF.Max(widest, line);
        }

        return new Vector2(widest * fontSize, lines * LineHeight * fontSize);
    }
}
