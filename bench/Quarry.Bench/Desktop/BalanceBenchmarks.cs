using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Quarry.Bench.Desktop;

/// <summary>
/// <c>quarry balance --minutes 60 --sessions 10 --players 10</c> as a user runs it: the desktop project's own build of
/// the executable in a fresh process, its players in processes of their own, the report written into a new folder.
/// Goal: at most 60 s.
/// </summary>
public class BalanceBenchmarks
{
    private string _report = string.Empty;

    [IterationSetup]
    public void NewReportFolder() => _report = Path.Combine(Path.GetTempPath(), "quarry-balance-bench-" + Guid.NewGuid().ToString("N"));

    [IterationCleanup]
    public void RemoveReport() => Directory.Delete(_report, recursive: true);

    [Benchmark]
    [IterationCount(3)]
    [WarmupCount(0)]
    [InvocationCount(1)]
    public void HourOfTenPlayersInTenSessions()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { DesktopMeasurement.QuarryExecutable(), "balance", "--minutes", "60", "--sessions", "10", "--players", "10", "--away", "120", "--out", _report })
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("quarry did not start");
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"quarry balance exited with {process.ExitCode}: {error.Result}");
        }
    }
}
