/*
 * Routes console cancel and two POSIX signals to one stop callback; each handler cancels the
 * default action, which would otherwise end the process before the loop could finish. Dispose
 * detaches the handlers, so keep the instance for as long as signals should be caught.
 */
using System.Runtime.InteropServices;

namespace Quarry.Desktop.Hosting;

/// <summary>Turns Ctrl+C, SIGTERM and SIGHUP into a clean stop of the frame loop instead of killing the process.</summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly Action _stop;
    private readonly PosixSignalRegistration[] _registrations;

    public ShutdownSignals(Action stop)
    {
        // Set before any handler is attached, because a signal can arrive on another thread at
        // once.
        _stop = stop;
        Console.CancelKeyPress += OnCancelKeyPress;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _stop();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _stop();
    }
}
