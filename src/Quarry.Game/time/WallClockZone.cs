using Quarry.Engine.Services;

namespace Brindle.BRUL.Utils;

/// <summary>The device's local time zone as the wall clock reports it, so local date-times follow the host's clock.</summary>
internal static class WallClockZone
{
    /// <summary>The local date-time (kind local) of a UTC instant.</summary>
    public static DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc + WallClock.LocalOffset, DateTimeKind.Local);

    /// <summary>The UTC date-time of <paramref name="time"/>; a local or unspecified one is read in the device's zone.</summary>
    public static DateTime ToUtc(DateTime time) =>
        time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time - WallClock.LocalOffset, DateTimeKind.Utc);
}
