using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quarry.Bench.Desktop;

/// <summary>Start-up to the first drawn frame, as a player sees it: a fresh process, timed from launch until it exits after one frame.</summary>
public static class StartupTimer
{
    public const string BareStartMode = "bare-start";

    /// <summary>The bare reference program: opens the same window, draws one frame, closes.</summary>
    public static void RunBareProgram()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Quarry");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }

    public static double MedianSeconds(int runs, params string[] dllAndArgs)
    {
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in dllAndArgs)
            {
                start.ArgumentList.Add(arg);
            }

            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            times.Add(clock.Elapsed.TotalSeconds);
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"{string.Join(' ', dllAndArgs)} exited with {process.ExitCode}");
            }
        }

        times.Sort();
        return times[times.Count / 2];
    }
}
