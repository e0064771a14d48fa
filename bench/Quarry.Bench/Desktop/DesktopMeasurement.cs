using System.Reflection;
using Quarry.Desktop.Ui;
using Quarry.Engine.Hosting;

namespace Quarry.Bench.Desktop;

/// <summary>
/// `desktop` mode: measures our frame and start-up against bare Raylib-cs side by side in one run (needs a
/// display; under Xvfb with Mesa's software renderer the figures are the software path's) and prints a table.
/// </summary>
public static class DesktopMeasurement
{
    public const string Mode = "desktop";

    private const int StartRuns = 15;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == StartupTimer.BareStartMode)
        {
            StartupTimer.RunBareProgram();
            return 0;
        }

        var data = Directory.CreateTempSubdirectory("quarry-bench-").FullName;
        try
        {
            // Start-up first, while this process has no window of its own open.
            var self = typeof(DesktopMeasurement).Assembly.Location;
            var quarry = QuarryExecutable();
            var (bareStart, oursStart) = StartupTimer.MedianSeconds(StartRuns, [self, Mode, StartupTimer.BareStartMode], [quarry, "--frames", "1", "--data-dir", data]);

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
            Console.WriteLine($"| start-up to first frame (median of {StartRuns}, taken turn about), s | {bareStart:F3} | {oursStart:F3} | {oursStart / bareStart:F2} |");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The desktop project's own build of the executable, as `dotnet run` starts it (with its ahead-compiled libraries).</summary>
    private static string QuarryExecutable() =>
        typeof(DesktopMeasurement).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "QuarryExecutable").Value
        ?? throw new InvalidOperationException("the bench was built without the executable's path");
}
