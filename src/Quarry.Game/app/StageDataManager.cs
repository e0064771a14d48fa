using Quarry.Engine.App;
using Quarry.Engine.Storage;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The first-launch defaults, and the owner of the player's stage and level: the in-memory values
/// (<see cref="User.Data"/> shows them) and the stored "StageID" and "Level".
/// </summary>
public sealed class StageDataManager : EngineBehaviour
{
    static StageDataManager() => StaticResets.Register(static () =>
    {
        StageID = 1;
        Level = 1;
    });

    /// <summary>The current stage, as last read from the store.</summary>
    public static int StageID { get; private set; } = 1;

    /// <summary>The current level, as last read from the store or raised by the next stage.</summary>
    public static int Level { get; private set; } = 1;

    /// <summary>The stage and the level are read back from the store.</summary>
    public static void LoadProgress()
    {
        StageID = GetPlayerStageData();
        Level = GetLevel();
    }

    /// <summary>The level rises by one (up to the largest int) and is stored.</summary>
    public static void RaiseLevel()
    {
        Level = Level == int.MaxValue ? int.MaxValue : Level + 1;
        SaveLevel();
    }

    /// <summary>Stage 1, level = stage, and the tuning's starting coins for a player who never played and holds none.</summary>
    public static void OnStartFirstLaunchProcess()
    {
        if (GamePrefs.GetInt(StoreKeys.StageID) == 0)
        {
            GamePrefs.SetInt(StoreKeys.StageID, 1);
        }

        if (GamePrefs.GetInt(StoreKeys.Level) == 0)
        {
            GamePrefs.SetInt(StoreKeys.Level, GamePrefs.GetInt(StoreKeys.StageID));
        }

        if (GamePrefs.GetInt(StoreKeys.IsFirstPlay) == 0 && Wallet.Stored == 0)
        {
            Wallet.Start(LevelDesign.Entity.InitCoins);
        }
    }

    public static int GetPlayerStageData() => GamePrefs.GetInt(StoreKeys.StageID);

    public static void SavePlayerStageData() => GamePrefs.SetInt(StoreKeys.StageID, StageID);

    public static int GetLevel() => GamePrefs.GetInt(StoreKeys.Level);

    public static void SaveLevel() => GamePrefs.SetInt(StoreKeys.Level, Level);
}
