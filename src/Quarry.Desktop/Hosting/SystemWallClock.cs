using Quarry.Engine.Services;

namespace Quarry.Desktop.Hosting;

/// <summary>The machine's own calendar clock, the desktop host's answer to <see cref="IWallClock"/>.</summary>
#pragma warning disable RS0030 // This is the one place the desktop reads the calendar; the game asks it through the wall-clock service.
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;

    public TimeSpan LocalOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}
#pragma warning restore RS0030
