using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;

namespace Quarry.Bench.Game;

/// <summary>Puts the game scene into its busiest state: every site stored as open, and the production stacks loaded with items.</summary>
public static class BusyWorld
{
    public static void OpenEverySite(PrefsSystem prefs)
    {
        foreach (var gate in new[] { StageLayout.DigSiteGate, StageLayout.ServiceSiteGate, StageLayout.CraftSiteGate })
        {
            prefs.SetInt(gate.Name + "IsOpened", 1);
        }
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
