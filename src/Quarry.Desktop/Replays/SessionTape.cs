using Quarry.Platform.Files;

namespace Quarry.Desktop.Replays;

/// <summary>
/// The window session's frames kept in memory (a few megabytes an hour, in blocks small enough to stay off the large
/// object heap), so F9 can write a replay at any moment. A replay plays from the session's start, the only state it
/// can rebuild exactly, and marks the frame five minutes before the press: the window runs the frames before it at
/// full speed and shows the rest.
/// </summary>
public sealed class SessionTape
{
    public const int ShownSeconds = 300;

    private const int BlockBytes = 64 * 1024;
    private readonly List<byte[]> _blocks = [new byte[BlockBytes]];
    private readonly int[] _frameAtSecond = new int[ShownSeconds + 1];
    private int _used;
    private double _seconds;

    public int FrameCount { get; private set; }

    /// <summary>Keeps one encoded frame (its length prefix included) that lasted <paramref name="delta"/> seconds.</summary>
    public void Append(ReadOnlySpan<byte> frame, float delta)
    {
        if (BlockBytes - _used < frame.Length)
        {
            _blocks.Add(new byte[BlockBytes]);
            _used = 0;
        }

        frame.CopyTo(_blocks[^1].AsSpan(_used));
        _used += frame.Length;
        var second = (long)_seconds;
        _seconds += delta;
        FrameCount++;
        if ((long)_seconds != second)
        {
            _frameAtSecond[(long)_seconds % _frameAtSecond.Length] = FrameCount;
        }
    }

    /// <summary>The first frame of the last <see cref="ShownSeconds"/> seconds.</summary>
    public int ShownFrom()
    {
        var second = (long)_seconds - ShownSeconds;
        return second <= 0 ? 0 : _frameAtSecond[second % _frameAtSecond.Length];
    }

    /// <summary>Writes the session so far as a replay, whole or not at all.</summary>
    public void Write(string path, ReplayHeader header)
    {
        ArgumentNullException.ThrowIfNull(header);
        var head = ReplayFile.EncodeHeader(header with { WatchFromFrame = ShownFrom() });
        var bytes = new byte[head.Length + ((_blocks.Count - 1) * BlockBytes) + _used];
        head.CopyTo(bytes, 0);
        var at = head.Length;
        for (var i = 0; i < _blocks.Count; i++)
        {
            var length = i == _blocks.Count - 1 ? _used : BlockBytes;
            _blocks[i].AsSpan(0, length).CopyTo(bytes.AsSpan(at));
            at += length;
        }

        AtomicFile.Write(path, bytes.AsSpan(0, at));
    }
}
