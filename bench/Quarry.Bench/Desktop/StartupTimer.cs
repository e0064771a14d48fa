using System.Diagnostics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quarry.Bench.Desktop;

/// <summary>Start-up to the first drawn frame, as a player sees it: a fresh process, timed from launch until it exits after one frame (so shutting down counts too).</summary>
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

    /// <summary>
    /// Median launch-to-exit seconds of two programs, run turn about <paramref name="runs"/> times each so a
    /// change in the machine's load weighs on both alike.
    /// </summary>
    public static (double First, double Second) MedianSeconds(int runs, string[] first, string[] second)
    {
        var firstTimes = new List<double>();
        var secondTimes = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            firstTimes.Add(TimeOnce(first));
            secondTimes.Add(TimeOnce(second));
        }

        return (Median(firstTimes), Median(secondTimes));
    }

    private static double TimeOnce(string[] dllAndArgs)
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
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', dllAndArgs)} exited with {process.ExitCode}: {error.Result}");
        }

        return seconds;
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
