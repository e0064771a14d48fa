using System.Diagnostics;
using System.Globalization;
using Quarry.Bench.Game;
using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Input;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Ui;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Game;
using Quarry.Game.Autoplay;
using Quarry.Platform.Settings;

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

    /// <summary>Seconds of play before the frame is taken, so customers queue and the points work.</summary>
    private const double PlaySeconds = 20;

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
        Log.MinimumLevel = LogLevel.Warning;
        using var host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = DesktopScenes.Create(),
                DataDirectory = dataDirectory,
                ContentDirectory = ContentLocator.Find(),
                Window = WindowSize.Default,
                ConfigureServices = services => DesktopServices.Register(services, dataDirectory, BuildSettings.Default),
            },
            new AutoplayInput(new RaylibInput(), new AutoPlayer()));
        if (!host.TryOpen(out var problem))
        {
            throw new InvalidOperationException(problem);
        }

        var runtime = host.Runtime;
        BusyWorld.OpenEverySite(runtime.Prefs);
        GameScenes.Launch(runtime.Scenes, OrvAppDefine.SceneName.AppLaunch);
        while (runtime.Scenes.ActiveScene?.Name != OrvAppDefine.SceneName.MainGame)
        {
            host.RunFrame();
        }

        var playing = Stopwatch.StartNew();
        while (playing.Elapsed.TotalSeconds < PlaySeconds)
        {
            host.RunFrame();
        }

        BusyWorld.Fill(MainGameBenchmarks.CARRIED_ITEMS);
        host.RunFrame();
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
