using System.Diagnostics;

namespace Quarry.Desktop.Tests.Support;

/// <summary>
/// Debian's <c>xdotool</c>, which injects mouse moves, button presses and keys into an X display as a user's
/// devices would (through the XTEST extension), and moves the focus between windows.
/// </summary>
public static class Xdotool
{
    public static string? SkipReason { get; } =
        InstalledProgram.Find("xdotool") is null ? "xdotool is not installed, so no input can be injected into the window" : null;

    /// <summary>Runs one command line of xdotool (commands may be chained) and waits for it.</summary>
    public static void Run(string display, params string[] args)
    {
        using var process = Start(display, args);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
        }
    }

    /// <summary>Starts it and returns at once, so the window can run its frames while the input arrives.</summary>
    public static Process Start(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
    }

    /// <summary>Runs one xdotool command line and gives the first line it printed (a window id, say).</summary>
    public static string Output(string display, params string[] args)
    {
        using var process = Start(display, args);
        var line = process.StandardOutput.ReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)) || line is null)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} printed nothing: {process.StandardError.ReadToEnd()}");
        }

        return line;
    }

    /// <summary>The window with the title "Quarry" that <paramref name="processId"/> (by default this process) opened.</summary>
    public static string QuarryWindow(string display, int? processId = null) =>
        Output(display, "search", "--pid", $"{processId ?? Environment.ProcessId}", "--name", "^Quarry$");

    /// <summary>The id of the display's root window: focused, it takes the focus away from every other window.</summary>
    public static string RootWindow(string display) => Output(display, "search", "--maxdepth", "0", "");
}
