using Quarry.Engine.Storage;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The first-launch defaults and the stage and level keys of the preference store.</summary>
public sealed class StageDataManager : EngineBehaviour
{
    /// <summary>Stage 1, level = stage, and the tuning's starting coins for a player who never played and holds none.</summary>
    public static void OnStartFirstLaunchProcess()
    {
        if (GamePrefs.GetInt("StageID") == 0)
        {
            GamePrefs.SetInt("StageID", 1);
        }

        if (GamePrefs.GetInt("Level") == 0)
        {
            GamePrefs.SetInt("Level", GamePrefs.GetInt("StageID"));
        }

        if (GamePrefs.GetInt("IsFirstPlay") == 0 && GamePrefs.GetInt("Coins") == 0 && LevelDesign.Entity is { } design)
        {
            GamePrefs.SetInt("Coins", design.InitCoins);
        }
    }

    public static int GetPlayerStageData() => GamePrefs.GetInt("StageID");

    public static void SavePlayerStageData() => GamePrefs.SetInt("StageID", User.Data.StageID);

    public static int GetLevel() => GamePrefs.GetInt("Level");

    public static void SaveLevel() => GamePrefs.SetInt("Level", User.Data.Level);
}
