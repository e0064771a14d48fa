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

    /// <summary>The most frames in a row that <see cref="EndFrame"/> lets start at once; the next one waits for its slot.</summary>
    public const int MaxHurriedInARow = 4;

    private readonly Func<double> _clock;
    private readonly Action<double> _sleep;
    private double _deadline = double.NaN;
    private double _lastSlot = double.NaN;
    private int _hurriedInARow;

    /// <summary>Paces on Raylib's clock and sleep.</summary>
    public FramePacer()
        : this(Raylib.GetTime, Raylib.WaitTime)
    {
    }

    /// <summary>Paces on <paramref name="clock"/> (seconds) and <paramref name="sleep"/> (a wait of so many seconds).</summary>
    public FramePacer(Func<double> clock, Action<double> sleep)
    {
        _clock = clock;
        _sleep = sleep;
    }

    /// <summary>Waits until this frame's slot at <paramref name="framesPerSecond"/> is over, calling <paramref name="poll"/> between the short sleeps.</summary>
    public void Wait(int framesPerSecond, Action poll)
    {
        var now = _clock();
        _deadline = double.IsNaN(_deadline) ? now : _deadline + (1.0 / framesPerSecond);
        if (_deadline < now)
        {
            _deadline = now;
            return;
        }

        for (var remaining = _deadline - now; remaining > 0; remaining = _deadline - _clock())
        {
            poll();
            _sleep(Math.Min(remaining, PollInterval));
        }
    }

    /// <summary>
    /// Ends a frame: when <paramref name="hurry"/> (and fewer than <see cref="MaxHurriedInARow"/> frames in a row
    /// were hurried) the next frame starts at once, its slot now, and the frames after it are paced from there;
    /// otherwise <see cref="Wait"/>.
    /// </summary>
    public void EndFrame(int framesPerSecond, bool hurry, Action poll)
    {
        if (hurry && _hurriedInARow < MaxHurriedInARow)
        {
            _hurriedInARow++;
            _deadline = _clock();
            return;
        }

        _hurriedInARow = 0;
        Wait(framesPerSecond, poll);
    }

    /// <summary>
    /// Seconds from the last frame's slot to the one starting now: a frame that starts on time starts on its slot,
    /// however far the wait overshot it, so the game's clock steps by whole frames at the target rate (a fade of
    /// half a second lasts thirty frames at 60, never thirty-one); a late frame's slot is when it starts. The
    /// first step counts from <see cref="Start"/>.
    /// </summary>
    public float NextDelta()
    {
        var slot = double.IsNaN(_deadline) ? _clock() : _deadline;
        var delta = double.IsNaN(_lastSlot) ? 0 : slot - _lastSlot;
        _lastSlot = slot;
        return (float)delta;
    }

    /// <summary>Takes this moment as the slot the first frame's step counts from.</summary>
    public void Start() => _lastSlot = _clock();
}
