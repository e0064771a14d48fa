using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

/// <summary>
/// The game-flow calls of the facade that the in-game controller and the reward screen make. Until the analytics
/// and ad players are wired in, each event is written as one debug line naming its key, and an interstitial that
/// the play-time rule allows is written as "PlayInt".
/// </summary>
public sealed partial class GameManager
{
    public static void SendLogEventGameLoading(string progress) => SendLog("Event_0020_GameLoading", "GameLoading", progress + "％");

    public static void SendLogEventHomeDisplay() => SendLog("Event_0030_HomeDisplay");

    public static void SendLogEvent1stPlay() => SendLog("Event_0040_1stPlay");

    public static void SendLogEventStageClear() => SendLog("Event_0100_StageClear");

    public static void SendLogEventRetry() => SendLog("Event_0110_Retry");

    public static void SendLogEventRewardStart() => SendLog("Event_1050_RWDStart");

    public static void SendLogEventRewardComp() => SendLog("Event_1060_RWDComp");

    /// <summary>Starts the banner advertisement.</summary>
    public static void LoadAds() => Log.Debug("PlayBanner");

    /// <summary>Plays an interstitial when the stored "PlayTime" has reached <see cref="LevelDesign.InitIntTiming"/>.</summary>
    public static void PlayInt()
    {
        if (LevelDesign.Entity is { } design && GamePrefs.GetFloat("PlayTime") >= design.InitIntTiming)
        {
            Log.Debug("PlayInt");
        }
    }

    private static void SendLog(string logKey, string? name = null, string? value = null) =>
        Log.Debug(name is null ? logKey : $"{logKey} {name}={value}");
}
