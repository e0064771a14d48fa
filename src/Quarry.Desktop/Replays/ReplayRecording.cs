namespace Quarry.Desktop.Replays;

/// <summary>A replay read into memory: its header and where each of its checked frames lies in its bytes.</summary>
public sealed class ReplayRecording(ReplayHeader header, byte[] bytes, IReadOnlyList<(int Start, int Length)> frames)
{
    public ReplayHeader Header { get; } = header;

    public int FrameCount => frames.Count;

    /// <summary>The encoded changes of frame <paramref name="index"/> from the one before it.</summary>
    public ReadOnlySpan<byte> Frame(int index) => bytes.AsSpan(frames[index].Start, frames[index].Length);
}
