/*
 * Holds a window size and reads one from text, accepting two whole numbers from 1 to MaxSide
 * around a single x.
 */
namespace Quarry.Desktop.Cli;

/// <summary>A window size in pixels, written "WIDTHxHEIGHT" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MaxSide = 16384;

    public static readonly WindowSize Default = new(540, 960);

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        // Trims only the outer spaces: " 540X960 " is read, but "540 x 960" leaves "540 ", which
        // WholeNumber refuses.
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !WholeNumber.TryParse(parts[0], out var width)
            || !WholeNumber.TryParse(parts[1], out var height)
            || width is < 1 or > MaxSide
            || height is < 1 or > MaxSide)
        {
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
