/*
 * Launches quarry.dll through the dotnet host, either to its end or left running. The public
 * methods all get their command line and display from StartInfo, and those taking an environment
 * lay it on top with WithEnvironment. The Run methods then go through Wait, which gives the exit
 * code and the whole of both streams, while the Start methods hand the live process to
 * RunningQuarry, which the caller must dispose.
 */
using System.Diagnostics;

namespace Quarry.Desktop.Tests.Support;

/// <summary>Runs the real <c>quarry</c> executable (built next to the tests) as a child process.</summary>
public static class QuarryProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(string? display, params string[] args) => RunWithEnvironment(new Dictionary<string, string>(), display, args);

    /// <summary>Runs the copy of the executable in <paramref name="appFolder"/> (see <see cref="QuarryCopy"/>).</summary>
    public static Result RunCopy(string appFolder, string? display, params string[] args) => Wait(StartInfo(display, args, appFolder));

    /// <summary>Runs it with <paramref name="environment"/> added to its environment.</summary>
    public static Result RunWithEnvironment(IReadOnlyDictionary<string, string> environment, string? display, params string[] args) =>
        Wait(WithEnvironment(StartInfo(display, args), environment));

    /// <summary>
    /// Both streams are read while the child runs: if it filled a pipe that nobody emptied, it
    /// would block on writing and never exit.
    /// </summary>
    private static Result Wait(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("quarry did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            throw new TimeoutException("quarry did not exit within two minutes");
        }

        // The process has exited by now, so Result only waits for what is left in the pipes.
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts it and leaves it running (see <see cref="RunningQuarry"/>).</summary>
    public static RunningQuarry Start(string? display, params string[] args) => StartWithEnvironment(new Dictionary<string, string>(), display, args);

    /// <summary>Starts it with <paramref name="environment"/> added to its environment and leaves it running.</summary>
    public static RunningQuarry StartWithEnvironment(IReadOnlyDictionary<string, string> environment, string? display, params string[] args) =>
        new(Process.Start(WithEnvironment(StartInfo(display, args), environment)) ?? throw new InvalidOperationException("quarry did not start"));

    /// <summary>
    /// Runs after StartInfo, so an entry here replaces an inherited variable of that name, and a
    /// DISPLAY entry would win over the display argument.
    /// </summary>
    private static ProcessStartInfo WithEnvironment(ProcessStartInfo start, IReadOnlyDictionary<string, string> environment)
    {
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return start;
    }

    /// <summary>
    /// A null appFolder means the quarry.dll beside the tests; a folder filled by QuarryCopy runs
    /// that copy instead.
    /// </summary>
    private static ProcessStartInfo StartInfo(string? display, string[] args, string? appFolder = null)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the child uses
        // the same host; without it, dotnet is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(appFolder ?? AppContext.BaseDirectory, "quarry.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The child inherits the tests' environment, so DISPLAY is removed first: a null display
        // then means none at all, not the developer's own screen.
        start.Environment.Remove("DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }
}
