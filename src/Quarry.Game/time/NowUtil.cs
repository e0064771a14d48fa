using Quarry.Engine.App;
using Quarry.Engine.Services;

namespace Brindle.BRUL.Utils;

/// <summary>
/// A clock that follows the device's UTC clock shifted by a stored device-to-server offset
/// (<see cref="Adjust"/>). Unix times are seconds since <see cref="UNIX_EPOCH"/>.
/// </summary>
public static class NowUtil
{
    public static readonly DateTime UNIX_EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Device time minus server time, in whole seconds; 0 until adjusted.</summary>
    private static int _deltaUnixTime;

    static NowUtil()
    {
        StaticResets.Register(static () => _deltaUnixTime = 0);
    }

    /// <summary>The device's UTC now in Unix seconds, with the fraction.</summary>
    public static double DeviceNowF() => (WallClock.UtcNow - UNIX_EPOCH).TotalSeconds;

    public static long DeviceNow() => (long)DeviceNowF();

    /// <summary>Remembers how far the device clock is from <paramref name="serverNow"/> (Unix seconds).</summary>
    public static void Adjust(double serverNow) => _deltaUnixTime = (int)(DeviceNowF() - serverNow);

    public static double NowF() => DeviceNowF() - _deltaUnixTime;

    public static long Now() => (long)NowF();

    /// <summary>Seconds from now until <paramref name="endTime"/>, at most <see cref="int.MaxValue"/>.</summary>
    public static double DeltaF(long endTime) => DeltaF((double)endTime);

    public static double DeltaF(double endTime) => Math.Min(endTime - NowF(), int.MaxValue);

    public static double DeltaF(DateTime endTime) => DeltaF(ConvertToUnixTimeF(endTime));

    public static int Delta(long endTime) => (int)DeltaF(endTime);

    public static int Delta(DateTime endTime) => (int)DeltaF(endTime);

    /// <summary>Unix seconds of <paramref name="time"/> taken in its own kind (a local one in the device's zone).</summary>
    public static double ConvertToUnixTimeF(DateTime time) => (WallClockZone.ToUtc(time) - UNIX_EPOCH).TotalSeconds;

    public static long ConvertToUnixTime(DateTime time) => (long)ConvertToUnixTimeF(time);

    /// <summary>The local date-time of a Unix time.</summary>
    public static DateTime ConvertToDateTime(long unixTime) => WallClockZone.ToLocal(UNIX_EPOCH.AddSeconds(unixTime));
}
