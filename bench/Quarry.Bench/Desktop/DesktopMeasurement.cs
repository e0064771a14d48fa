using Quarry.Desktop.Rendering;

namespace Quarry.Bench.Desktop;

/// <summary>
/// `desktop` mode: measures our frame and start-up against bare Raylib-cs side by side in one run (needs a
/// display; under Xvfb with Mesa's software renderer the figures are the software path's) and prints a table.
/// </summary>
public static class DesktopMeasurement
{
    public const string Mode = "desktop";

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
            double bare, ours;
            using (var host = EngineLoop.Open(data))
            {
                BareRaylibLoop.MeanFrameMilliseconds(20, 20);
                bare = BareRaylibLoop.MeanFrameMilliseconds(10, 100);
                ours = EngineLoop.MeanFrameMilliseconds(host, 20, 100);
            }

            var self = typeof(DesktopMeasurement).Assembly.Location;
            var quarry = Path.Combine(AppContext.BaseDirectory, "quarry.dll");
            var bareStart = StartupTimer.MedianSeconds(5, self, Mode, StartupTimer.BareStartMode);
            var oursStart = StartupTimer.MedianSeconds(5, quarry, "--frames", "1", "--data-dir", data);

            Console.WriteLine($"| measure ({PrimitiveField.Count} mixed primitives, 540x960) | bare Raylib-cs | Quarry | ratio |");
            Console.WriteLine("|---|---|---|---|");
            Console.WriteLine($"| mean frame, ms | {bare:F2} | {ours:F2} | {ours / bare:F2} |");
            Console.WriteLine($"| start-up to first frame (median of 5), s | {bareStart:F3} | {oursStart:F3} | {oursStart / bareStart:F2} |");
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
