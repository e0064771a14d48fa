using EnginePrefs = Quarry.Engine.Storage.Prefs;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The first-launch defaults and the stage and level keys of the preference store.</summary>
public sealed class StageDataManager : EngineBehaviour
{
    /// <summary>Stage 1, level = stage, and the tuning's starting coins for a player who never played and holds none.</summary>
    public static void OnStartFirstLaunchProcess()
    {
        if (EnginePrefs.GetInt("StageID") == 0)
        {
            EnginePrefs.SetInt("StageID", 1);
        }

        if (EnginePrefs.GetInt("Level") == 0)
        {
            EnginePrefs.SetInt("Level", EnginePrefs.GetInt("StageID"));
        }

        if (EnginePrefs.GetInt("IsFirstPlay") == 0 && EnginePrefs.GetInt("Coins") == 0 && LevelDesign.Entity is { } design)
        {
            EnginePrefs.SetInt("Coins", design.InitCoins);
        }
    }

    public static int GetPlayerStageData() => EnginePrefs.GetInt("StageID");

    public static void SavePlayerStageData() => EnginePrefs.SetInt("StageID", User.Data.StageID);

    public static int GetLevel() => EnginePrefs.GetInt("Level");

    public static void SaveLevel() => EnginePrefs.SetInt("Level", User.Data.Level);
}
