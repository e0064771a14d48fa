using Quarry.Engine;
using Quarry.Engine.Logging;

namespace Quarry.Desktop.Replays;

/// <summary>
/// Records each frame just before it runs: its time step, the frame's wall-clock reading, the window, the raw
/// input fed for it and the server-time replies given to the game before it, as changes from the frame before. Each frame reaches the file in one write, so a killed run keeps
/// every frame but one being written; a file that fails is given up with one warning and the game plays on.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly FrameWallClock _clock;
    private readonly SessionServerTime? _serverTime;
    private readonly byte[] _buffer = new byte[ReplayFrameCodec.MaxFrameBytes + 2];
    private Stream? _file;
    private ReplayFrame _previous;
    private ReplayFrame _current = new();

    /// <param name="header">The session as it starts; written first to <paramref name="file"/>.</param>
    /// <param name="clock">The game's calendar, read once a frame.</param>
    /// <param name="file">Where the replay goes; none: only to <paramref name="tape"/>.</param>
    /// <param name="tape">The in-memory copy F9 writes out; none: not kept.</param>
    /// <param name="serverTime">The game's server time, whose replies each frame takes; none: the game has none.</param>
    public ReplayRecorder(ReplayHeader header, FrameWallClock clock, Stream? file, SessionTape? tape, SessionServerTime? serverTime = null)
    {
        ArgumentNullException.ThrowIfNull(header);
        Header = header;
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _file = file;
        Tape = tape;
        _serverTime = serverTime;
        _previous = new ReplayFrame { UtcTicks = header.StartUtc.Ticks, Width = header.Width, Height = header.Height };
        Write(ReplayFile.EncodeHeader(header));
    }

    public ReplayHeader Header { get; }

    public SessionTape? Tape { get; }

    /// <summary>Records the frame <paramref name="runtime"/> is about to run with <paramref name="delta"/>; takes the frame's wall-clock reading.</summary>
    public void Record(EngineRuntime runtime, float delta)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var frame = _current;
        frame.Delta = delta;
        frame.UtcTicks = _clock.Latch();
        frame.Width = runtime.Screen.Width;
        frame.Height = runtime.Screen.Height;
        frame.Paused = runtime.IsPaused;
        frame.Minimized = runtime.Screen.IsMinimized;
        runtime.Input.CopyRawTo(frame.Input);
        frame.Replies.Clear();
        _serverTime?.TakeArrived(frame.Replies);

        var length = ReplayFrameCodec.Encode(_previous, frame, _buffer.AsSpan(2));
        // The length's variable-length prefix goes just before the frame: one byte, or two past 127 (frames stay under 16 KiB).
        int start;
        if (length < 0x80)
        {
            start = 1;
            _buffer[1] = (byte)length;
        }
        else
        {
            start = 0;
            _buffer[0] = (byte)((length & 0x7F) | 0x80);
            _buffer[1] = (byte)(length >> 7);
        }

        var record = _buffer.AsSpan(start, 2 - start + length);
        Write(record);
        Tape?.Append(record, delta);
        (_previous, _current) = (frame, _previous);
        foreach (var (request, reply) in frame.Replies)
        {
            _serverTime!.Deliver(request, reply);
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Write(ReadOnlySpan<byte> bytes)
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.Write(bytes);
            _file.Flush();
        }
        catch (IOException ex)
        {
            Log.Warning($"The replay could not be written on ({ex.Message}); it ends here and the game plays on");
            _file.Dispose();
            _file = null;
        }
    }
}
