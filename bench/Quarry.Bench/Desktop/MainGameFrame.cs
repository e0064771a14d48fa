using System.Diagnostics;
using System.Globalization;
using Quarry.Bench.Game;
using Quarry.Desktop.Ui;
using Quarry.Engine.Hosting;

namespace Quarry.Bench.Desktop;

/// <summary>
/// The game scene's frame against bare Raylib-cs in one window of a child process (the game's own statics and services
/// stay out of the parent): the real game, every site open and the scripted player at work, with
/// <see cref="MainGameBenchmarks.CARRIED_ITEMS"/> items on the stacks; then the bare loop draws what that frame drew
/// (<see cref="MainGameSnapshot"/>) and our loop runs the game on. Prints one line: bare ms, ours ms, meshes, UI elements, texts.
/// </summary>
public static class MainGameFrame
{
    public const string Mode = "main-game-frame";

    /// <summary>What the child measured: mean frame of each loop and the size of the frame drawn.</summary>
    public readonly record struct Figures(double Bare, double Ours, int Meshes, int UiElements, int Texts);

    /// <summary>Runs the measurement in a child process of <paramref name="benchAssembly"/> (in desktop mode) on a fresh data folder.</summary>
    public static Figures Measure(string benchAssembly, string dataDirectory)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataDirectory, Mode)).FullName;
        using var process = Process.Start(StartupTimer.Child([benchAssembly, DesktopMeasurement.Mode, Mode, folder]))
            ?? throw new InvalidOperationException("the child did not start");
        var error = process.StandardError.ReadToEndAsync();
        var last = string.Empty;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            last = line;
        }

        process.WaitForExit();
        var parts = last.Split(' ');
        if (process.ExitCode != 0 || parts.Length != 5)
        {
            throw new InvalidOperationException($"the game-scene frame measurement exited with {process.ExitCode}: {last} {error.Result}");
        }

        var numbers = parts.Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new Figures(numbers[0], numbers[1], (int)numbers[2], (int)numbers[3], (int)numbers[4]);
    }

    public static int Run(string dataDirectory)
    {
        using var host = BusyGameWindow.Open(dataDirectory);
        var runtime = host.Runtime;
        using var text = new TextRenderer();
        using var sprites = new SpriteCache(ContentLocator.Find());
        var snapshot = MainGameSnapshot.Take(runtime, text, sprites);
        BareMainGameLoop.MeanFrameMilliseconds(snapshot, text.Font, 20, 20);
        var bare = BareMainGameLoop.MeanFrameMilliseconds(snapshot, text.Font, 10, 100);
        var ours = EngineLoop.MeanOfFrames(host, 20, 100);
        Console.WriteLine(string.Join(' ', new object[] { bare, ours, snapshot.Meshes.Count, snapshot.Ui.Count, snapshot.Texts }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
        return 0;
    }
}
