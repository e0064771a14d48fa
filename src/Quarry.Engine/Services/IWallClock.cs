namespace Quarry.Engine.Services;

/// <summary>
/// Calendar time, for what needs the date (day counts, retention logs, server-time fallback, notifications).
/// Play never reads it: everything that moves uses the engine clock. The desktop host answers with the
/// machine's clock; the headless host with a clock tests set and that runs on with game time.
/// </summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    /// <summary>The local time (kind <see cref="DateTimeKind.Local"/>), <see cref="UtcNow"/> plus <see cref="LocalOffset"/>.</summary>
    DateTime LocalNow { get; }

    /// <summary>The local time zone's offset from UTC at <see cref="UtcNow"/>.</summary>
    TimeSpan LocalOffset { get; }
}
