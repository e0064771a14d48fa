using Quarry.Engine.Core;
using Quarry.Engine.Hosting;

namespace Quarry.Game.Tests.Support;

/// <summary>
/// The stage's items counted two ways: what the ledger says should still be around (made less used) and what the
/// live stocks, box rows and trolleys hold. An item between two stocks is in neither for the one frame of its hand-over,
/// so <see cref="Settle"/> steps until the two agree.
/// </summary>
public static class ItemAccount
{
    /// <summary>Per kind of holding: (expected from the ledger, found in the world).</summary>
    public static IReadOnlyDictionary<string, (int Expected, int Found)> Now()
    {
        var held = new Dictionary<ItemType, int>();
        foreach (var stock in GameObject.FindObjectsOfType<ItemStock>())
        {
            if (stock.StackNum > 0 && stock.ItemInfo is { } info)
            {
                held[info.Type] = held.GetValueOrDefault(info.Type) + stock.StackNum;
            }
        }

        var inRows = GameObject.FindObjectsOfType<PileBox>().Count(box => box.IsFilled);
        var onTrolleys = GameObject.FindObjectsOfType<BoxSetPoint>().Sum(trolley => trolley.SettedBoxes);
        int C(ItemMove move) => ItemLedger.Count(move);
        return new Dictionary<string, (int, int)>
        {
            ["stones in stocks"] = (C(ItemMove.StoneMade) - C(ItemMove.StoneSmashed) - C(ItemMove.StonePacked), held.GetValueOrDefault(ItemType.Stone)),
            ["minerals in stocks"] = (C(ItemMove.StoneSmashed) - C(ItemMove.MineralCrafted), held.GetValueOrDefault(ItemType.Mineral)),
            ["dust in stocks"] = (C(ItemMove.DustMade) - C(ItemMove.DustTrashed), held.GetValueOrDefault(ItemType.Dust)),
            ["filled boxes in rows"] = (C(ItemMove.StonePacked) - C(ItemMove.BoxLifted), inRows),
            ["boxes carried"] = (C(ItemMove.BoxLifted) - C(ItemMove.BoxSetDown), held.GetValueOrDefault(ItemType.Box)),
            ["boxes on trolleys"] = (C(ItemMove.BoxSetDown) - C(ItemMove.BoxCollected), onTrolleys),
        };
    }

    /// <summary>Steps <paramref name="host"/> (at most <paramref name="frames"/> frames) until every holding is what the ledger says; the last count.</summary>
    public static IReadOnlyDictionary<string, (int Expected, int Found)> Settle(HeadlessHost host, int frames = 600)
    {
        ArgumentNullException.ThrowIfNull(host);
        var account = Now();
        for (var frame = 0; frame < frames && account.Values.Any(pair => pair.Expected != pair.Found); frame++)
        {
            host.Step();
            account = Now();
        }

        return account;
    }
}
