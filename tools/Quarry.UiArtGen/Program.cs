namespace Quarry.UiArtGen;

/// <summary>
/// Writes the game's UI sprites and the sprite fonts' glyphs as PNG files into a folder, by default <c>content/Ui</c> under the working folder.
/// The output is the same on every run.
/// </summary>
public static class Program
{
    public static IReadOnlyDictionary<string, Func<Picture>> Art { get; } = new Dictionary<string, Func<Picture>>
    {
        ["panel"] = Sprites.Panel,
        ["button"] = Sprites.Button,
        ["coin"] = Sprites.Coin,
        ["gauge"] = Sprites.Gauge,
        ["toggle_on"] = Sprites.ToggleOn,
        ["toggle_off"] = Sprites.ToggleOff,
        ["close"] = Sprites.Close,
        ["gear"] = Sprites.Gear,
        ["dot"] = Sprites.Dot,
    };

    public static int Main(string[] args)
    {
        if (args.Length > 1 || (args.Length == 1 && args[0] is "-h" or "--help"))
        {
            Console.Error.WriteLine("usage: Quarry.UiArtGen [output folder, default content/Ui]");
            return 2;
        }

        var folder = args.Length == 1 ? args[0] : Path.Combine("content", "Ui");
        Directory.CreateDirectory(folder);
        foreach (var (name, paint) in Art.Select(a => (a.Key, a.Value)).Concat(Glyphs.All()))
        {
            var bytes = PngWriter.Encode(paint());
            var path = Path.Combine(folder, name + ".png");
            File.WriteAllBytes(path, bytes);
            Console.WriteLine($"{path}: {bytes.Length} bytes");
        }

        return 0;
    }
}
