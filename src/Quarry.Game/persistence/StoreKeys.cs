/// <summary>
/// The preference store keys of the game's own values, each named once. The texts are what saved profiles hold, so
/// they never change. The framework's key sets stay with their users: <see cref="OrvUL.Util.Sessions.PrefsKeys"/>,
/// <see cref="OrvUL.Scripts.Log.EventLog.EventLogPrefsKey"/>, <see cref="OrvUL.Log.LogBase.PREFS_KEY_PREFIX"/> and
/// <see cref="OrvCommon.APP_DATA_KEY"/>.
/// </summary>
public static class StoreKeys
{
    /// <summary>The current stage id (int; 0 until the first-launch defaults set 1).</summary>
    public const string StageID = "StageID";

    /// <summary>The player's level (int).</summary>
    public const string Level = "Level";

    /// <summary>The wallet (int coins).</summary>
    public const string Coins = "Coins";

    /// <summary>1 once the player has started playing (int).</summary>
    public const string IsFirstPlay = "IsFirstPlay";

    /// <summary>Seconds played over all runs (float).</summary>
    public const string PlayTime = "PlayTime";

    /// <summary>After an upgrade area's id: the levels bought there (int).</summary>
    public const string AreaLevel = "Level";

    /// <summary>After an upgrade area's id: the paying time done toward its next level, in seconds (float).</summary>
    public const string AreaProgress = "Progress";

    /// <summary>After a gate's id: 1 once the gate is open (int).</summary>
    public const string AreaIsOpened = "IsOpened";

    /// <summary>Before a stage id: that stage's kept world (a typed record).</summary>
    public const string WorldPrefix = "World";

    /// <summary>The starter stones not yet used (int).</summary>
    public const string StarterStonesLeft = "StarterStonesLeft";

    /// <summary>When the player was last seen, in the game clock's Unix seconds (decimal text).</summary>
    public const string OfflineLastSeen = "OfflineLastSeen";

    /// <summary>The coins of an offline offer shown but not yet taken (int).</summary>
    public const string OfflinePendingCoins = "OfflinePendingCoins";

    /// <summary>The seconds away of that offer (decimal text).</summary>
    public const string OfflinePendingAway = "OfflinePendingAway";

    /// <summary>How many of the first session's hints the player has passed (int).</summary>
    public const string GuideHintStep = "GuideHintStep";

    /// <summary>Before a funnel step's name: 1 once that retention step was sent (int).</summary>
    public const string RetentionSentPrefix = "LOG_EvRetention";
}
