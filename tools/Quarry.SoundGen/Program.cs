/*
 * Turns each entry of Sounds into a WAV file. Main checks the arguments and creates the folder,
 * then for each entry it calls the factory for a fresh Track, normalises and encodes it, and
 * writes it under the key plus .wav, replacing any file of that name. Exceptions are not caught,
 * so a failed write ends the run with the earlier files already on disk.
 */
namespace Quarry.SoundGen;

/// <summary>
/// Writes the game's sounds as WAV files (mono, 16-bit, 22,050 Hz) into a folder, by default
/// <c>content/Sounds</c> under the working folder. The output is the same on every run.
/// </summary>
public static class Program
{
    public static IReadOnlyDictionary<string, Func<Track>> Sounds { get; } = new Dictionary<string, Func<Track>>
    {
        ["BGM"] = Music.Bgm,
        ["tap"] = Effects.Tap,
        ["coin"] = Effects.Coin,
        ["upgrade"] = Effects.Upgrade,
        ["dig"] = Effects.Dig,
        ["smash"] = Effects.Smash,
        ["pop"] = Effects.Pop,
        ["box"] = Effects.Box,
        ["cash"] = Effects.Cash,
        ["craft"] = Effects.Craft,
        ["clear"] = Effects.Clear,
        ["roulette"] = Effects.Roulette,
        ["gear_click"] = Effects.GearClick,
        ["gear_whirr"] = Effects.GearWhirr,
        ["trolley"] = Effects.Trolley,
        ["cart"] = Effects.Cart,
    };

    public static int Main(string[] args)
    {
        if (args.Length > 1 || (args.Length == 1 && args[0] is "-h" or "--help"))
        {
            Console.Error.WriteLine("usage: Quarry.SoundGen [output folder, default content/Sounds]");
            return 2;
        }

        var folder = args.Length == 1 ? args[0] : Path.Combine("content", "Sounds");
        Directory.CreateDirectory(folder);
        foreach (var (name, make) in Sounds)
        {
            // Normalized brings the peak to 0.8, so tones that add up past 1 are not cut off by
            // the clamp in Encode. BGM lasts 8 s: 176,400 samples give 352,844 bytes.
            var bytes = WaveWriter.Encode(make().Normalized(), Track.SampleRate);
            var path = Path.Combine(folder, name + ".wav");
            File.WriteAllBytes(path, bytes);
            Console.WriteLine($"{path}: {bytes.Length} bytes");
        }

        return 0;
    }
}
