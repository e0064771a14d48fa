using Quarry.Engine;

namespace Quarry.Desktop.Replays;

/// <summary>
/// Gives a runtime each recorded frame in turn, in the order the recording host did: the window's size and minimised state, the
/// background switch, the raw input, the frame's wall-clock reading, then the server-time replies; the caller runs the frame with the recorded step.
/// </summary>
public sealed class ReplayPlayer(ReplayRecording recording, FrameWallClock clock, SessionServerTime? serverTime = null)
{
    private readonly ReplayFrame _frame = new()
    {
        UtcTicks = recording.Header.StartUtc.Ticks,
        Width = recording.Header.Width,
        Height = recording.Header.Height,
    };

    public ReplayRecording Recording { get; } = recording;

    public int FramesPlayed { get; private set; }

    public bool Finished => FramesPlayed >= Recording.FrameCount;

    /// <summary>Whether the coming frame is one a window shows at normal speed (see <see cref="ReplayHeader.WatchFromFrame"/>).</summary>
    public bool Watching => FramesPlayed >= Recording.Header.WatchFromFrame;

    /// <summary>Sets the next recorded frame up; false once every frame has been given.</summary>
    public bool TryApply(EngineRuntime runtime, out float delta)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (Finished)
        {
            delta = 0;
            return false;
        }

        ReplayFrameCodec.Decode(Recording.Frame(FramesPlayed++), _frame);
        if (_frame.Width != runtime.Screen.Width || _frame.Height != runtime.Screen.Height)
        {
            runtime.Screen.Resize(_frame.Width, _frame.Height);
        }

        runtime.Screen.SetMinimized(_frame.Minimized);
        runtime.SetPaused(_frame.Paused);
        runtime.Input.SetRaw(_frame.Input);
        clock.Set(_frame.UtcTicks);
        foreach (var (request, reply) in _frame.Replies)
        {
            serverTime?.Deliver(request, reply);
        }

        delta = _frame.Delta;
        return true;
    }
}
