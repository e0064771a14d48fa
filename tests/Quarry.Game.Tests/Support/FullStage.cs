using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;

namespace Quarry.Game.Tests.Support;

/// <summary>The stage at its fullest, stored before a launch: every gate open, every worker hired, the pile and collect points upgraded once (each with its fixed worker).</summary>
public static class FullStage
{
    public static readonly string[] Gates =
    [
        StageLayout.DigSiteGate.Name, StageLayout.ServiceSiteGate.Name, StageLayout.CraftSiteGate.Name,
        StageLayout.PileAndBoxGate.Name, StageLayout.TrolleyCollectGate.Name,
    ];

    public static void Store(PrefsSystem prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        foreach (var gate in Gates)
        {
            prefs.SetInt(gate + "IsOpened", 1);
        }

        prefs.SetInt(StageLayout.HireWorker.Name + "Level", LevelDesign.Entity.InGameSetting.MobParams.MaxSpawnNum);
        prefs.SetInt(StageLayout.PilePointUpgrade.Name + "Level", 1);
        prefs.SetInt(StageLayout.CollectPointUpgrade.Name + "Level", 1);
    }
}
