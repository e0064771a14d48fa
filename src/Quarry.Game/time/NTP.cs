using EngineLog = Quarry.Engine.Logging.Log;
using System.Collections;
using Brindle.BRUL.Utils;
using OrvUL.Behaviour;
using Quarry.Engine.Services;
using Quarry.Platform.Time;

namespace OrvUL.Utils;

/// <summary>
/// Asks the server-time service (<see cref="IServerTime"/>) for the current Unix time. The answer, or none when
/// there is no usable reply, always arrives in a later frame through a routine on this component.
/// </summary>
public partial class NTP : BehaviourBase
{
    private const int ShownReplyLength = 64;

    /// <summary>The time-stamp address the service requests (a build setting); empty when none is configured.</summary>
    public static string NTP_URL => Services.TryGet<IServerTime>(out var service) ? service.Url : string.Empty;

    /// <summary>
    /// Requests the time; <paramref name="callback"/> gets the server's Unix seconds plus the local time the
    /// request took, or none.
    /// </summary>
    public void GetTimestamp(Action<long?> callback)
    {
        var before = ToUnixTime(WallClock.LocalNow);
        StartRoutine(Get(r => callback(r == 0 ? null : r + ToUnixTime(WallClock.LocalNow) - before)));
    }

    /// <summary>As <see cref="GetTimestamp(Action{long?})"/>, handing over the local date-time of the answer.</summary>
    public void GetTimestamp(Action<DateTime?> callback) =>
        GetTimestamp((long? unixTime) => callback(unixTime is { } t ? FromUnixTime(t) : null));

    /// <summary>
    /// For start-up and the return from the background: the server's time as <see cref="GetTimestamp(Action{long?})"/>
    /// gives it, or, without one, the device's true UTC clock in Unix seconds. (<see cref="ToUnixTime"/> reads the
    /// local clock as UTC+9, which would put the game's clock hours off on a device in another zone.)
    /// </summary>
    public void GetTimestampOrDeviceTime(Action<long> callback) => GetTimestamp((long? unixTime) => callback(unixTime ?? NowUtil.DeviceNow()));

    /// <summary>The request routine: one request; <paramref name="callback"/> gets the Unix seconds of the reply, or 0 when there is none.</summary>
    public IEnumerator Get(Action<long> callback)
    {
        if (!Services.TryGet<IServerTime>(out var service))
        {
            EngineLog.Warning("NTP: no server-time service is registered; there is no server time");
            yield return null;
            callback(0);
            yield break;
        }

        ServerTimeReply? reply = null;
        service.RequestTimestamp(r => reply = r);
        while (reply is null)
        {
            yield return null;
        }

        callback(Read(reply.Value));
    }

    /// <summary>Unix seconds of <paramref name="time"/>'s clock reading taken in the fixed zone UTC+9, whatever the device's zone.</summary>
    public static long ToUnixTime(DateTime time)
    {
        const long Utc9Seconds = 9 * 3600;
        var ticks = time.Ticks - NowUtil.UNIX_EPOCH.Ticks;
        var seconds = ticks / TimeSpan.TicksPerSecond;
        if (ticks % TimeSpan.TicksPerSecond < 0)
        {
            seconds--;
        }

        return seconds - Utc9Seconds;
    }

    /// <summary>The local date-time of a Unix time.</summary>
    public static DateTime FromUnixTime(long unixTime) => WallClockZone.ToLocal(GetDateTimeFromUnixTime(unixTime));

    /// <summary>The UTC date-time of a Unix time.</summary>
    public static DateTime GetDateTimeFromUnixTime(long unixTime) => NowUtil.UNIX_EPOCH.AddSeconds(unixTime);

    private static long Read(ServerTimeReply reply)
    {
        if (!reply.IsSuccess)
        {
            EngineLog.Debug($"NTP: no server time ({reply.Failure})");
            return 0;
        }

        var seconds = TimestampText.Parse(reply.Body);
        if (seconds == 0)
        {
            var body = reply.Body ?? string.Empty;
            EngineLog.Warning($"NTP: the reply \"{(body.Length > ShownReplyLength ? body[..ShownReplyLength] + "..." : body)}\" is not a Unix time");
        }

        return seconds;
    }
}
