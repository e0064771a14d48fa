using System.Diagnostics;
using Quarry.Desktop.Hosting;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quarry.Bench.Desktop;

/// <summary>
/// Start-up to the first drawn frame, as a player sees it: a fresh process, timed from launch until it writes
/// <see cref="FirstFrameMarker.Line"/> right after presenting its first frame (or, for a later scene, the line of
/// that scene's first frame); shutting down is not counted.
/// </summary>
public static class StartupTimer
{
    public const string BareStartMode = "bare-start";

    /// <summary>The bare reference program: opens the same window, draws one frame, reports it as ours does, closes.</summary>
    public static void RunBareProgram()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Quarry");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrameMarker.Line);
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Median launch-to-first-frame seconds of two programs, run turn about <paramref name="runs"/> times each so a
    /// change in the machine's load weighs on both alike.
    /// </summary>
    public static (double First, double Second) MedianSeconds(int runs, string[] first, string[] second)
    {
        var firstTimes = new List<double>();
        var secondTimes = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            firstTimes.Add(TimeOnce(first, FirstFrameMarker.Line));
            secondTimes.Add(TimeOnce(second, FirstFrameMarker.Line));
        }

        return (Median(firstTimes), Median(secondTimes));
    }

    /// <summary>Median launch-to-<paramref name="marker"/> seconds of one program over <paramref name="runs"/> runs.</summary>
    public static double MedianSeconds(int runs, string[] program, string marker)
    {
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            times.Add(TimeOnce(program, marker));
        }

        return Median(times);
    }

    private static double TimeOnce(string[] dllAndArgs, string marker)
    {
        var start = Child(dllAndArgs);
        start.Environment[FirstFrameMarker.EnvironmentVariable] = "1";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
        var error = process.StandardError.ReadToEndAsync();
        var seconds = double.NaN;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (double.IsNaN(seconds) && line == marker)
            {
                seconds = clock.Elapsed.TotalSeconds;
            }
        }

        process.WaitForExit();
        if (process.ExitCode != 0 || double.IsNaN(seconds))
        {
            throw new InvalidOperationException($"{string.Join(' ', dllAndArgs)} exited with {process.ExitCode}{(double.IsNaN(seconds) ? ", never writing \"{marker}\"" : string.Empty)}: {error.Result}");
        }

        return seconds;
    }

    /// <summary>A child process of the same .NET host running <paramref name="dllAndArgs"/>, its outputs redirected.</summary>
    public static ProcessStartInfo Child(string[] dllAndArgs)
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

        return start;
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
