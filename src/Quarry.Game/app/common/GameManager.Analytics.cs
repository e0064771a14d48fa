using System.Globalization;
using Quarry.Platform.Analytics;

/// <summary>The facade's publisher events: each operation sends one <see cref="LogKey"/> with its parameters.</summary>
public sealed partial class GameManager
{
    /// <summary>Sends <paramref name="logKey"/> with <paramref name="addParam"/> (or none) and no additional event name.</summary>
    public static void SendLog(LogKey logKey, List<AnalyticsParameter>? addParam = null) => TarnLog.Send(logKey, addParam, string.Empty);

    public static void SendLogEventSplash() => SendLog(LogKey.Event_0010_Splash);

    /// <summary>Sends the loading progress, "25" as "25％".</summary>
    public static void SendLogEventGameLoading(string progress) =>
        SendLog(LogKey.Event_0020_GameLoading, [new AnalyticsParameter("GameLoading", progress + "％")]);

    public static void SendLogEventHomeDisplay() => SendLog(LogKey.Event_0030_HomeDisplay);

    public static void SendLogEvent1stPlay() => SendLog(LogKey.Event_0040_1stPlay);

    public static void SendLogEventStageClear() => SendLog(LogKey.Event_0100_StageClear);

    public static void SendLogEventRetry() => SendLog(LogKey.Event_0110_Retry);

    public static void SendLogEventIntStart() => SendLog(LogKey.Event_1000_INTStart);

    public static void SendLogEventIntComp() => SendLog(LogKey.Event_1010_INTComp);

    public static void SendLogEventRewardStart() => SendLog(LogKey.Event_1050_RWDStart);

    public static void SendLogEventRewardComp() => SendLog(LogKey.Event_1060_RWDComp);

    public static void SendLogEventEnhance(string id, int level) =>
        SendLog(LogKey.Event_1100_Enhance,
        [
            new AnalyticsParameter("EnhanceID", id),
            new AnalyticsParameter("EnhanceLevel", level.ToString(CultureInfo.InvariantCulture)),
        ]);

    /// <summary>Sends the play time, 60 as "60秒".</summary>
    public static void SendLogEventPlayTime(int time) =>
        SendLog(LogKey.Event_1150_PlayTime, [new AnalyticsParameter("PlayTime", time.ToString(CultureInfo.InvariantCulture) + "秒")]);
}
