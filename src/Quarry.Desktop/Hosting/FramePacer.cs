using Quarry.Desktop.Input;
using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// Holds frames to the target rate, on Raylib's clock. Raylib's own pacing sleeps without looking at the
/// devices, so the wait is done here instead, in short steps with a poll of the devices between them: a
/// click that starts and ends while the loop waits is still seen. A frame that ran late is not waited for
/// and does not make the next ones hurry.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The longest step between two polls while waiting, in seconds.</summary>
    public const double PollInterval = 0.001;

    private double _deadline = double.NaN;

    /// <summary>Waits until this frame's slot at <paramref name="framesPerSecond"/> is over, polling <paramref name="devices"/> meanwhile.</summary>
    public void Wait(int framesPerSecond, DeviceLatch devices)
    {
        var now = Raylib.GetTime();
        _deadline = double.IsNaN(_deadline) ? now : _deadline + (1.0 / framesPerSecond);
        if (_deadline < now)
        {
            _deadline = now;
            return;
        }

        for (var remaining = _deadline - now; remaining > 0; remaining = _deadline - Raylib.GetTime())
        {
            devices.Poll();
            Raylib.WaitTime(Math.Min(remaining, PollInterval));
        }
    }
}
