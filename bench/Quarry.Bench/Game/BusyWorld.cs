using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;

namespace Quarry.Bench.Game;

/// <summary>Puts the game scene into its busiest state: every site stored as open with its workers, and the production stacks loaded with items.</summary>
public static class BusyWorld
{
    /// <summary>Every gate stored as open, every worker the tuning allows as hired, the pile and collect points upgraded once (each with its fixed worker).</summary>
    public static void OpenEverySite(PrefsSystem prefs)
    {
        foreach (var gate in new[] { StageLayout.DigSiteGate, StageLayout.ServiceSiteGate, StageLayout.CraftSiteGate, StageLayout.PileAndBoxGate, StageLayout.TrolleyCollectGate })
        {
            prefs.SetInt(gate.Name + "IsOpened", 1);
        }

        prefs.SetInt(StageLayout.HireWorker.Name + "Level", LevelDesign.Entity.InGameSetting.MobParams.MaxSpawnNum);
        prefs.SetInt(StageLayout.PilePointUpgrade.Name + "Level", 1);
        prefs.SetInt(StageLayout.CollectPointUpgrade.Name + "Level", 1);
    }

    /// <summary>Spreads <paramref name="items"/> over the dig point, the mineral point and the counter, raising their capacity to hold them.</summary>
    public static void Fill(int items)
    {
        var stocks = new[]
        {
            (GameObject.FindObjectOfType<ItemLab>()!._space.ItemStock, ItemType.Stone),
            (GameObject.FindObjectOfType<MineralPoint>()!.ItemSpace.ItemStock, ItemType.Mineral),
            (GameObject.FindObjectOfType<CustomerPoint>()!.ItemStock, ItemType.Mineral),
        };
        for (var i = 0; i < items; i++)
        {
            var (stock, kind) = stocks[i % stocks.Length];
            stock.SetItemInfo(ItemInfos.Last(kind)!);
            stock.MaxStack = Math.Max(stock.MaxStack, stock.StackNum + 1);
            stock.AddItem();
        }
    }
}
