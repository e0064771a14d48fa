using Quarry.Engine.Services;

namespace Quarry.Desktop.Hosting;

/// <summary>The machine's own calendar clock, the desktop host's answer to <see cref="IWallClock"/>.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;

    public TimeSpan LocalOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}
