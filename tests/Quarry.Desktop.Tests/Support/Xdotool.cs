using System.Diagnostics;

namespace Quarry.Desktop.Tests.Support;

/// <summary>Real pointer input on the test display through xdotool (X's test extension), as a player's mouse gives it.</summary>
public static class Xdotool
{
    public static bool IsInstalled => File.Exists("/usr/bin/xdotool");

    /// <summary>The X window this process opened with the title "Quarry".</summary>
    public static string QuarryWindow() =>
        Run("search", "--sync", "--onlyvisible", "--pid", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Quarry$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) pixels from the window's top-left corner.</summary>
    public static void MoveTo(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Press() => Run("mousedown", "1");

    public static void Release() => Run("mouseup", "1");

    private static string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed ({process.ExitCode}): {error.Result}");
        }

        return output.Result;
    }
}
