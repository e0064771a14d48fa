namespace Quarry.Engine.Services;

/// <summary>Static view of the running runtime's <see cref="IWallClock"/>.</summary>
public static class WallClock
{
    public static DateTime UtcNow => Current.UtcNow;

    public static DateTime LocalNow => Current.LocalNow;

    public static TimeSpan LocalOffset => Current.LocalOffset;

    private static IWallClock Current => Services.Get<IWallClock>();
}
