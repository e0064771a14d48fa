using Quarry.Engine.Storage;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// The stage's coins a minute while the game is closed, as <see cref="OfflineParams"/> rates them: read from the
/// stored progress (open gates, upgrade levels bought, workers hired, each kept within what the tuning sells), which
/// holds before any area is restored.
/// </summary>
public static class StageEarnings
{
    public static double CoinsPerMinute(LevelDesign design)
    {
        ArgumentNullException.ThrowIfNull(design);
        var s = design.InGameSetting;
        var areas = StageLayout.Gates.Count(gate => GamePrefs.GetInt(gate.Name + StoreKeys.AreaIsOpened) == 1);
        var levels = Bought(StageLayout.DiggerUpgrade.Name, s.DigPointParams.EnforceParams.Count)
            + Bought(StageLayout.CustomerPointUpgrade.Name, s.CustomerServicePointParams.EnforceParams.Count)
            + Bought(StageLayout.PilePointUpgrade.Name, s.PileAndBoxPointParams.EnforceParams.Count)
            + Bought(StageLayout.CollectPointUpgrade.Name, s.TrolleyCollectPointParams.EnforceParams.Count);
        var workers = Bought(StageLayout.HireWorker.Name, s.MobParams.MaxSpawnNum);
        var p = s.OfflineParams;
        return (p.CoinsPerMinutePerArea * (double)areas) + (p.CoinsPerMinutePerLevel * (double)levels) + (p.CoinsPerMinutePerWorker * (double)workers);
    }

    private static int Bought(string id, int most) => Math.Clamp(GamePrefs.GetInt(id + StoreKeys.AreaLevel), 0, most);
}
