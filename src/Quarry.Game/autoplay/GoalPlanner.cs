using Quarry.Engine.Core;

namespace Quarry.Game.Autoplay;

/// <summary>
/// The player's next goal, read from what can be seen: where the carried items go; else the chain's next step (the
/// next area's gate once the purse covers it, coins worth a walk, serving where customers or miners wait, fetching
/// from the chain); else the cheapest upgrade, hire or gate the purse covers; else coins on any pile, or the pile a
/// working smasher pays into; else the next area's gate, to show where the coins are going. A pile pays the player who
/// walks in, so the asker may leave out the one just visited until the player has stepped off it. The pointer and the
/// scripted player both ask it; it allocates nothing.
/// </summary>
public static class GoalPlanner
{
    /// <summary>Coins a pile must hold before it is worth a walk while the chain has other work.</summary>
    public const int PILE_WORTH_A_WALK = 30;

    /// <summary>Dust a craft point must hold before it is worth a walk.</summary>
    public const int DUST_WORTH_A_WALK = 3;

    /// <summary>The next goal for a purse of <paramref name="coins"/>; <paramref name="leaveOut"/> is a pile that is not a goal now.</summary>
    public static NextGoal Next(StageSurvey survey, int coins, Moneys? leaveOut = null)
    {
        ArgumentNullException.ThrowIfNull(survey);
        if (survey.Player is not { } player)
        {
            return NextGoal.None;
        }

        var here = player.Transform.Position;
        if (player.ItemStock.StackNum > 0 && Destination(survey, player) is { } to)
        {
            return new NextGoal(GoalKind.Deliver, to);
        }

        if (AffordableGate(survey, coins) is { } gate)
        {
            return new NextGoal(GoalKind.Open, gate);
        }

        if (ShownParts.NearestPile(survey.Piles, here, PILE_WORTH_A_WALK, leaveOut) is { } pile)
        {
            return new NextGoal(GoalKind.Collect, pile);
        }

        var source = Source(survey, player);
        if (!source.IsNone)
        {
            return source;
        }

        if (Cheapest(survey, coins) is { } buy)
        {
            return new NextGoal(buy is OpenEnforceArea ? GoalKind.Open : GoalKind.Buy, buy);
        }

        if ((ShownParts.NearestPile(survey.Piles, here, 1, leaveOut) ?? ShownParts.First(survey.Smashers, leaveOut, static (s, pile) => (s.IsWorking || s._itemStorage.ItemStock.StackNum > 0) && !ReferenceEquals(s._moneys, pile))?._moneys) is { } coming)
        {
            return new NextGoal(GoalKind.Collect, coming);
        }

        return NextGate(survey) is { } next ? new NextGoal(GoalKind.Open, next) : NextGoal.None;
    }

    /// <summary>Where the carried items go: stones to the box row while it has empty boxes to fill and boxes sell, else to the smasher; minerals to the counter; dust to the trash; boxes to the trolley.</summary>
    public static Component? Destination(StageSurvey survey, HumanTemplate player)
    {
        ArgumentNullException.ThrowIfNull(survey);
        ArgumentNullException.ThrowIfNull(player);
        return (player.ItemStock.ItemInfo?.Type ?? ItemType.Null) switch
        {
            ItemType.Stone => PileWantingStones(survey) ?? (Component?)ShownParts.First(survey.Smashers),
            ItemType.Mineral => ShownParts.First(survey.Counters),
            ItemType.Dust => ShownParts.First(survey.TrashPoints),
            ItemType.Box => ShownParts.First(survey.CollectPoints),
            _ => null,
        };
    }

    /// <summary>
    /// The chain's next point to serve at or fetch from, for what is carried (or empty hands): the counter while
    /// customers pay and it has goods, the trolley while boxes wait and nobody else serves there, filled boxes,
    /// minerals for an open counter (before anyone buys, only while the counter has room for a full hand: the point
    /// hands on one more while the player steps off it, and a mineral nothing takes blocks the hands), dust once it piles up, and stones from the nearest dig point while the stones
    /// have somewhere to go.
    /// </summary>
    public static NextGoal Source(StageSurvey survey, HumanTemplate player)
    {
        ArgumentNullException.ThrowIfNull(survey);
        ArgumentNullException.ThrowIfNull(player);
        var stack = player.ItemStock;
        var carried = stack.StackNum > 0 ? stack.ItemInfo?.Type ?? ItemType.Null : ItemType.Null;
        var empty = carried == ItemType.Null;
        var paying = ShownParts.First(survey.CraftPoints) is not null;
        if (empty && paying && ShownParts.First(survey.Counters, static c => c.ItemStock.StackNum > 0) is { } counter)
        {
            return new NextGoal(GoalKind.Serve, counter);
        }

        if (empty && ShownParts.First(survey.CollectPoints, player, static (c, p) => c._boxSetPoint.SettedBoxes > 0 && (c.WorkSpace.UsedHuman is null || c.WorkSpace.UsedHuman == p)) is { } trolley)
        {
            return new NextGoal(GoalKind.Serve, trolley);
        }

        if (stack.IsCapOver())
        {
            return NextGoal.None;
        }

        if (carried is ItemType.Null or ItemType.Box && Selling(survey) && ShownParts.First(survey.CarryPoints, static c => c.GetCarryBox() is not null) is { } carry)
        {
            return new NextGoal(GoalKind.Fetch, carry);
        }

        if (carried is ItemType.Null or ItemType.Mineral && ShownParts.First(survey.Counters, (paying, hand: stack.MaxStack), static (c, s) => s.paying || c.ItemStock.MaxStack - c.ItemStock.StackNum >= s.hand) is not null
            && ShownParts.First(survey.Minerals, static m => m.ItemSpace.ItemStock.StackNum > 0) is { } minerals)
        {
            return new NextGoal(GoalKind.Fetch, minerals);
        }

        if (carried is ItemType.Null or ItemType.Dust && ShownParts.First(survey.TrashPoints) is not null && ShownParts.First(survey.DustPoints, static d => d._itemSpace.ItemStock.StackNum >= DUST_WORTH_A_WALK) is { } dust)
        {
            return new NextGoal(GoalKind.Fetch, dust);
        }

        if (carried is ItemType.Null or ItemType.Stone && StoneRoom(survey) >= stack.MaxStack - stack.StackNum
            && ShownParts.Closest(survey.Diggers, player.Transform.Position) is { } digger)
        {
            return new NextGoal(GoalKind.Fetch, digger);
        }

        return NextGoal.None;
    }

    /// <summary>The first shown gate not yet opened whose remaining price the purse covers.</summary>
    public static OpenEnforceArea? AffordableGate(StageSurvey survey, int coins)
    {
        ArgumentNullException.ThrowIfNull(survey);
        return ShownParts.First(survey.Gates, coins, static (gate, coins) => !gate.IsOpened && AreaPrice.Of(gate) is { } price && price <= coins);
    }

    /// <summary>The shown gate not yet opened with the lowest remaining price: the next area.</summary>
    public static OpenEnforceArea? NextGate(StageSurvey survey)
    {
        ArgumentNullException.ThrowIfNull(survey);
        OpenEnforceArea? best = null;
        var bestPrice = int.MaxValue;
        foreach (var gate in survey.Gates)
        {
            if (ShownParts.Shown(gate) && !gate.IsOpened && AreaPrice.Of(gate) is { } price && price < bestPrice)
            {
                best = gate;
                bestPrice = price;
            }
        }

        return best;
    }

    /// <summary>The shown gate, upgrade or hire on sale with the lowest remaining price the purse covers.</summary>
    public static EnforceArea? Cheapest(StageSurvey survey, int coins)
    {
        ArgumentNullException.ThrowIfNull(survey);
        EnforceArea? best = null;
        var bestPrice = int.MaxValue;
        Cheaper(survey.Gates, coins, ref best, ref bestPrice);
        Cheaper(survey.Upgrades, coins, ref best, ref bestPrice);
        Cheaper(survey.Hires, coins, ref best, ref bestPrice);
        return best;
    }

    /// <summary>Stones the smashers and the box row can still take in, counting what a running smasher makes room for.</summary>
    public static int StoneRoom(StageSurvey survey)
    {
        ArgumentNullException.ThrowIfNull(survey);
        var room = 0;
        foreach (var smasher in survey.Smashers)
        {
            if (ShownParts.Shown(smasher))
            {
                var storage = smasher._itemStorage.ItemStock;
                var minerals = smasher._mineralPoint.ItemSpace.ItemStock;
                room += Math.Max(0, storage.MaxStack - storage.StackNum) + Math.Max(0, minerals.MaxStack - minerals.StackNum);
            }
        }

        if (Selling(survey))
        {
            foreach (var pile in survey.PileStacks)
            {
                if (ShownParts.Shown(pile))
                {
                    room += Math.Max(0, EmptyBoxes(pile) - pile._itemStorage.ItemStock.StackNum);
                }
            }
        }

        return room;
    }

    /// <summary>The pile of the box row while boxes sell and it holds fewer stones than the row has empty boxes.</summary>
    public static PileStackPoint? PileWantingStones(StageSurvey survey)
    {
        ArgumentNullException.ThrowIfNull(survey);
        return Selling(survey) ? ShownParts.First(survey.PileStacks, static p => p._itemStorage.ItemStock.StackNum < EmptyBoxes(p)) : null;
    }

    /// <summary>Boxes of the pile's row not ready to carry: the stones it can still use soon.</summary>
    public static int EmptyBoxes(PileStackPoint pile)
    {
        ArgumentNullException.ThrowIfNull(pile);
        return pile._pilePoint.boxesPoint.Count - pile._pilePoint.boxesPoint.FilledCount();
    }

    /// <summary>Boxes sell once a trolley is open: the miners pay for them.</summary>
    public static bool Selling(StageSurvey survey)
    {
        ArgumentNullException.ThrowIfNull(survey);
        return ShownParts.First(survey.CollectPoints) is not null;
    }

    private static void Cheaper<T>(T[] areas, int coins, ref EnforceArea? best, ref int bestPrice)
        where T : EnforceArea
    {
        foreach (var area in areas)
        {
            if (ShownParts.Shown(area) && AreaPrice.Of(area) is { } price && price <= coins && price < bestPrice && area is not OpenEnforceArea { IsOpened: true })
            {
                best = area;
                bestPrice = price;
            }
        }
    }
}
