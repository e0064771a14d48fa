/*
 * Settles once, in the constructor, which X display the window tests use. An existing DISPLAY
 * wins; otherwise free display numbers are tried until an Xvfb answers, and its name is put into
 * the environment for the windowing library. Afterwards either Name is set or SkipReason is, and
 * tests check SkipReason before opening a window.
 */
using System.Diagnostics;

namespace Quarry.Desktop.Tests.Support;

/// <summary>
/// An X display for window tests: the one in DISPLAY, else a private Xvfb on a free display number (stopped
/// afterwards), else none, with the reason the window tests are skipped.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>
    /// Set only for a server started here, so Dispose leaves an existing display alone.
    /// </summary>
    private Process? _xvfb;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }

        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            SkipReason = "No display for the window tests: DISPLAY is unset and Xvfb is not installed";
            return;
        }

        // Tries :90 to :189 and stops at the first server that sets Name.
        for (var number = 90; number < 190 && Name is null; number++)
        {
            // An X server holds a lock file and a socket named after its number, so either one
            // marks the number as taken.
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                TryStart(xvfb, number);
            }
        }

        SkipReason = Name is null ? "No display for the window tests: Xvfb did not start" : null;
        if (Name is not null)
        {
            NativeEnvironment.Set("DISPLAY", Name);
        }
    }

    /// <summary>The display to use (":N"), or none.</summary>
    public string? Name { get; private set; }

    public string? SkipReason { get; }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit();
        }

        _xvfb?.Dispose();
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    /// <summary>
    /// Leaves Name null when the server fails, which sends the constructor's loop on to the next
    /// number.
    /// </summary>
    private void TryStart(string xvfb, int number)
    {
        var process = Process.Start(new ProcessStartInfo(xvfb, [$":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        if (process is null)
        {
            return;
        }

        // Drains both pipes so that the server cannot block on a full one.
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = Stopwatch.StartNew();
        // The socket file shows that the server accepts clients; an early exit or ten seconds ends
        // the wait.
        while (!File.Exists(socket) && !process.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(50);
        }

        // Both checks count: a socket without a living process would belong to some other server.
        if (File.Exists(socket) && !process.HasExited)
        {
            _xvfb = process;
            Name = $":{number}";
            return;
        }

        if (!process.HasExited)
        {
            process.Kill();
        }

        process.Dispose();
    }
}
