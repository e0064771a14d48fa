using Quarry.Platform.Analytics;

/// <summary>The facade's publisher events of the game flow: loading, first play, stage clear, retry and the rewarded video.</summary>
public sealed partial class GameManager
{
    /// <summary>Sends the publisher event <paramref name="logKey"/> with <paramref name="parameters"/> (none: only the defaults).</summary>
    public static void SendLog(LogKey logKey, List<AnalyticsParameter>? parameters = null) => TarnLog.Send(logKey, parameters, string.Empty);

    /// <summary>The loading event with "GameLoading" = <paramref name="progress"/> followed by "％".</summary>
    public static void SendLogEventGameLoading(string progress) =>
        SendLog(LogKey.Event_0020_GameLoading, [new AnalyticsParameter("GameLoading", progress + "％")]);

    public static void SendLogEventHomeDisplay() => SendLog(LogKey.Event_0030_HomeDisplay);

    public static void SendLogEvent1stPlay() => SendLog(LogKey.Event_0040_1stPlay);

    public static void SendLogEventStageClear() => SendLog(LogKey.Event_0100_StageClear);

    public static void SendLogEventRetry() => SendLog(LogKey.Event_0110_Retry);

    public static void SendLogEventRewardStart() => SendLog(LogKey.Event_1050_RWDStart);

    public static void SendLogEventRewardComp() => SendLog(LogKey.Event_1060_RWDComp);
}
