using Quarry.Engine.Loop;

namespace Quarry.Engine.Services;

/// <summary>
/// A wall clock for hosts without a real one: it starts at a set moment and runs on with the engine's
/// unscaled time, so a headless run is the same every time. Tests move it with <see cref="Set"/> and
/// <see cref="Advance"/>.
/// </summary>
public sealed class ManualWallClock : IWallClock
{
    private readonly TimeSystem? _clock;
    private DateTime _baseUtc;
    private double _baseSeconds;

    /// <param name="startUtc">The first moment it shows (UTC).</param>
    /// <param name="localOffset">The offset of the local time zone it reports.</param>
    /// <param name="clock">The engine clock it runs on with; none: it stands still between <see cref="Set"/> calls.</param>
    public ManualWallClock(DateTime startUtc, TimeSpan localOffset, TimeSystem? clock = null)
    {
        _clock = clock;
        LocalOffset = localOffset;
        Set(startUtc);
    }

    /// <summary>The default start of headless runs: 2026-01-05 09:00 UTC, a Monday, in UTC+9.</summary>
    public static DateTime DefaultStartUtc { get; } = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc);

    public static TimeSpan DefaultLocalOffset { get; } = TimeSpan.FromHours(9);

    public DateTime UtcNow => _baseUtc.AddSeconds(ElapsedSinceBase());

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public TimeSpan LocalOffset { get; set; }

    public void Set(DateTime utc)
    {
        _baseUtc = DateTime.SpecifyKind(utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc, DateTimeKind.Utc);
        _baseSeconds = _clock?.UnscaledTime ?? 0;
    }

    public void Advance(TimeSpan by) => Set(UtcNow + by);

    private double ElapsedSinceBase() => (_clock?.UnscaledTime ?? 0) - _baseSeconds;
}
