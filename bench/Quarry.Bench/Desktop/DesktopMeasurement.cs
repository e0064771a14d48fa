using System.Reflection;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Ui;
using Quarry.Engine.Hosting;

namespace Quarry.Bench.Desktop;

/// <summary>
/// `desktop` mode: measures our frame and start-up against bare Raylib-cs side by side in one run (needs a
/// display; under Xvfb with Mesa's software renderer the figures are the software path's) and prints a table.
/// `desktop startup` takes only the start-up rows; `desktop overlay DIR` measures the F3 overlay (<see cref="OverlayFrame"/>).
/// </summary>
public static class DesktopMeasurement
{
    public const string Mode = "desktop";

    /// <summary>The filter that runs only the start-up measurements.</summary>
    public const string StartupOnly = "startup";

    private const int StartRuns = 15;

    /// <summary>Runs to the game scene: each one lasts the launch fade and more, so fewer.</summary>
    private const int GameSceneRuns = 7;

    /// <summary>Frames the run into the game scene lasts (at 60 frames a second), well past the launch fade.</summary>
    private const string GameSceneFrames = "150";

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == StartupTimer.BareStartMode)
        {
            StartupTimer.RunBareProgram();
            return 0;
        }

        if (args.Length > 1 && args[0] == MainGameFrame.Mode)
        {
            return MainGameFrame.Run(args[1]);
        }

        if (args.Length > 1 && args[0] == OverlayFrame.Mode)
        {
            return OverlayFrame.Run(args[1]);
        }

        var data = Directory.CreateTempSubdirectory("quarry-bench-").FullName;
        try
        {
            // Start-up first, while this process has no window of its own open.
            var self = typeof(DesktopMeasurement).Assembly.Location;
            var startup = MeasureStartup(self, data);
            if (args.Length > 0 && args[0] == StartupOnly)
            {
                WriteStartupTable(startup);
                return 0;
            }

            var game = MainGameFrame.Measure(self, data);
            double bare, ours;
            using (var host = EngineLoop.Open(data))
            using (var text = new TextRenderer())
            using (var ui = new BareUi(text.Font, ContentLocator.Find()))
            {
                BareRaylibLoop.MeanFrameMilliseconds(ui, 20, 20);
                bare = BareRaylibLoop.MeanFrameMilliseconds(ui, 10, 100);
                ours = EngineLoop.MeanFrameMilliseconds(host, 20, 100);
            }

            Console.WriteLine($"| measure ({PrimitiveField.Count} mixed primitives and {UiField.Count} UI elements, 540x960) | bare Raylib-cs | Quarry | ratio |");
            Console.WriteLine("|---|---|---|---|");
            Console.WriteLine($"| mean frame, ms | {bare:F2} | {ours:F2} | {ours / bare:F2} |");
            Console.WriteLine($"| mean frame of \"{OrvAppDefine.SceneName.MainGame}\" at play ({game.Meshes} meshes, {game.UiElements} UI elements of which {game.Texts} texts), ms | {game.Bare:F2} | {game.Ours:F2} | {game.Ours / game.Bare:F2} |");
            WriteStartupRows(startup);
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Both programs to the first presented frame, showcase and launch, taken turn about; then the launch to the game scene.</summary>
    private static StartupFigures MeasureStartup(string self, string data)
    {
        var quarry = QuarryExecutable();
        string[] bareProgram = [self, Mode, StartupTimer.BareStartMode];
        var (bareStart, oursStart) = StartupTimer.MedianSeconds(StartRuns, bareProgram, [quarry, "--frames", "1", "--data-dir", data, "--scene", EngineShowcase.SceneName]);
        var (bareLaunch, oursLaunch) = StartupTimer.MedianSeconds(StartRuns, bareProgram, [quarry, "--frames", "1", "--data-dir", data, "--scene", OrvAppDefine.SceneName.AppLaunch]);
        var gameScene = DesktopScenes.Create().Contains(OrvAppDefine.SceneName.MainGame)
            ? StartupTimer.MedianSeconds(GameSceneRuns, [quarry, "--frames", GameSceneFrames, "--data-dir", data, "--scene", OrvAppDefine.SceneName.AppLaunch], FirstFrameMarker.SceneLine(OrvAppDefine.SceneName.MainGame))
            : (double?)null;
        return new StartupFigures(bareStart, oursStart, bareLaunch, oursLaunch, gameScene);
    }

    private static void WriteStartupTable(StartupFigures startup)
    {
        Console.WriteLine("| start-up | bare Raylib-cs | Quarry | ratio |");
        Console.WriteLine("|---|---|---|---|");
        WriteStartupRows(startup);
    }

    private static void WriteStartupRows(StartupFigures startup)
    {
        Console.WriteLine($"| start-up to first frame, showcase (median of {StartRuns}, taken turn about), s | {startup.BareShowcase:F3} | {startup.OursShowcase:F3} | {startup.OursShowcase / startup.BareShowcase:F2} |");
        Console.WriteLine($"| start-up to first frame, game launch (median of {StartRuns}, taken turn about), s | {startup.BareLaunch:F3} | {startup.OursLaunch:F3} | {startup.OursLaunch / startup.BareLaunch:F2} |");
        Console.WriteLine(startup.GameScene is { } seconds
            ? $"| start-up to the game scene's first frame after the launch fade (median of {GameSceneRuns}), s | - | {seconds:F3} | - |"
            : $"| start-up to the game scene's first frame | - | no {OrvAppDefine.SceneName.MainGame} scene yet | - |");
    }

    private sealed record StartupFigures(double BareShowcase, double OursShowcase, double BareLaunch, double OursLaunch, double? GameScene);

    /// <summary>The desktop project's own build of the executable, as `dotnet run` starts it (with its ahead-compiled libraries).</summary>
    internal static string QuarryExecutable() =>
        typeof(DesktopMeasurement).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "QuarryExecutable").Value
        ?? throw new InvalidOperationException("the bench was built without the executable's path");
}
