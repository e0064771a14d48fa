using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quarry.Tests.Shared;

/// <summary>
/// An X display for window tests, started on first use: the one in DISPLAY, else a private Xvfb on a display
/// number it picks itself, else none, with the reason the window tests are skipped. A private server is
/// stopped with SIGTERM, so it removes its socket and lock in /tmp as it goes.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(20);
    private readonly bool _forProcess;
    private bool _started;
    private Process? _xvfb;
    private string? _name;
    private string? _skipReason;

    /// <summary>The display of the test run: the process's windows open on it (DISPLAY is set when a private server starts).</summary>
    public VirtualDisplay()
        : this(forProcess: true)
    {
    }

    private VirtualDisplay(bool forProcess) => _forProcess = forProcess;

    /// <summary>The display to use (":N"), or none.</summary>
    public string? Name => Started()._name;

    public string? SkipReason => Started()._skipReason;

    /// <summary>The number of a private server's display; none when the display was not started here.</summary>
    public int? PrivateNumber { get; private set; }

    /// <summary>A private Xvfb of its own, whatever DISPLAY says; the process's DISPLAY is left alone.</summary>
    public static VirtualDisplay StartPrivate() => new VirtualDisplay(forProcess: false).Started();

    public void Dispose()
    {
        if (_xvfb is null)
        {
            return;
        }

        if (!_xvfb.HasExited)
        {
            ProcessSignals.Send(_xvfb.Id, PosixSignal.SIGTERM);
            if (!_xvfb.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                _xvfb.Kill();
                _xvfb.WaitForExit();
            }
        }

        _xvfb.Dispose();
        _xvfb = null;
    }

    private VirtualDisplay Started()
    {
        if (_started)
        {
            return this;
        }

        _started = true;
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (_forProcess && !string.IsNullOrEmpty(existing))
        {
            _name = existing;
            return this;
        }

        var xvfb = InstalledProgram.Find("Xvfb");
        if (xvfb is null)
        {
            _skipReason = "No display for the window tests: DISPLAY is unset and Xvfb is not installed";
            return this;
        }

        if (!TryStart(xvfb))
        {
            _skipReason = "No display for the window tests: Xvfb did not start";
            return this;
        }

        if (_forProcess)
        {
            NativeEnvironment.Set("DISPLAY", _name!);
        }

        return this;
    }

    /// <summary>Xvfb picks a free display number and writes it to its output once it accepts connections.</summary>
    private bool TryStart(string xvfb)
    {
        var process = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        if (process is null)
        {
            return false;
        }

        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(s_startLimit) && int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            _xvfb = process;
            PrivateNumber = number;
            _name = $":{number}";
            return true;
        }

        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        return false;
    }
}
