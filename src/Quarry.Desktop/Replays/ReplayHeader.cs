namespace Quarry.Desktop.Replays;

/// <summary>What a replay needs besides its frames: who recorded it, with which tuning, and how the session started.</summary>
public sealed record ReplayHeader
{
    public required string BuildVersion { get; init; }

    /// <summary>The SHA-256 of the tuning file the session played with, in hex.</summary>
    public required string TuningHash { get; init; }

    public required string Scene { get; init; }

    public required int Seed { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>The wall clock's reading before the first frame.</summary>
    public required DateTime StartUtc { get; init; }

    public required TimeSpan LocalOffset { get; init; }

    /// <summary>The frame a window replay shows at normal speed from; the frames before it run as fast as they can (0: all shown).</summary>
    public int WatchFromFrame { get; init; }
}
