using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quarry.Desktop.Tests.Support;

/// <summary>
/// A private Xvfb with Debian's openbox window manager on it, for window tests that need what only a window
/// manager does (minimising, activating). Ready once openbox has run a command of ours, which it does after
/// it took the display; both are stopped with SIGTERM. A test skips when either cannot be had.
/// </summary>
public sealed class ManagedDisplay : IDisposable
{
    private static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(20);
    private readonly VirtualDisplay _display;
    private Process? _openbox;

    private ManagedDisplay(VirtualDisplay display) => _display = display;

    public string Name => _display.Name!;

    public static ManagedDisplay Start()
    {
        Skip.If(InstalledProgram.Find("openbox") is null, "openbox is not installed, so no window manager can be had");
        var display = VirtualDisplay.StartPrivate();
        if (display.SkipReason is { } reason)
        {
            display.Dispose();
            Skip.If(true, reason);
        }

        var managed = new ManagedDisplay(display);
        try
        {
            managed.StartOpenbox();
            return managed;
        }
        catch
        {
            managed.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_openbox is not null)
        {
            if (!_openbox.HasExited)
            {
                ProcessSignals.Send(_openbox.Id, PosixSignal.SIGTERM);
                if (!_openbox.WaitForExit(TimeSpan.FromSeconds(10)))
                {
                    _openbox.Kill();
                }
            }

            _openbox.WaitForExit();
            _openbox.Dispose();
            _openbox = null;
        }

        _display.Dispose();
    }

    private void StartOpenbox()
    {
        using var ready = new TempFolder();
        var marker = Path.Combine(ready.Path, "ready");
        var start = new ProcessStartInfo("openbox", ["--sm-disable", "--startup", $"touch {marker}"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = Name;
        _openbox = Process.Start(start) ?? throw new InvalidOperationException("openbox did not start");
        _openbox.BeginErrorReadLine();
        _openbox.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (!File.Exists(marker))
        {
            if (_openbox.HasExited || clock.Elapsed > s_startLimit)
            {
                throw new InvalidOperationException($"openbox did not take the display {Name}");
            }

            Thread.Sleep(20);
        }
    }
}
