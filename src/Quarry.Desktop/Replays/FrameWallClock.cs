using Quarry.Engine.Services;

namespace Quarry.Desktop.Replays;

/// <summary>
/// The calendar as the game sees it in a recorded or replayed session: one reading a frame, taken from the real clock
/// while recording (<see cref="Latch"/>) and given by the replay when playing it back (<see cref="Set"/>), so every read
/// in a frame agrees and the replay reads what the session read.
/// </summary>
public sealed class FrameWallClock : IWallClock
{
    private readonly IWallClock? _source;

    /// <summary>A clock that follows <paramref name="source"/> once a frame, starting at its reading now.</summary>
    public FrameWallClock(IWallClock source)
    {
        _source = source ?? throw new ArgumentNullException(nameof(source));
        LocalOffset = source.LocalOffset;
        UtcNow = source.UtcNow;
    }

    /// <summary>A clock that shows what it is set to.</summary>
    public FrameWallClock(DateTime startUtc, TimeSpan localOffset)
    {
        UtcNow = startUtc;
        LocalOffset = localOffset;
    }

    public DateTime UtcNow { get; private set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public TimeSpan LocalOffset { get; }

    /// <summary>Takes the real clock's reading for the coming frame.</summary>
    public long Latch()
    {
        if (_source is not null)
        {
            UtcNow = _source.UtcNow;
        }

        return UtcNow.Ticks;
    }

    public void Set(long utcTicks) => UtcNow = new DateTime(utcTicks, DateTimeKind.Utc);
}
