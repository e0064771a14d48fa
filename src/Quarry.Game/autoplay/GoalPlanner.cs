using System.Numerics;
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

        if (NearestPile(survey.Piles, here, PILE_WORTH_A_WALK, leaveOut) is { } pile)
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

        if ((NearestPile(survey.Piles, here, 1, leaveOut) ?? WorkingSmasherPile(survey, leaveOut)) is { } coming)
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
            ItemType.Stone => PileWantingStones(survey) ?? (Component?)First(survey.Smashers),
            ItemType.Mineral => First(survey.Counters),
            ItemType.Dust => First(survey.TrashPoints),
            ItemType.Box => First(survey.CollectPoints),
            _ => null,
        };
    }

    /// <summary>
    /// The chain's next point to serve at or fetch from, for what is carried (or empty hands): the counter while
    /// customers pay and it has goods, the trolley while boxes wait and nobody else serves there, filled boxes,
    /// minerals for an open counter, dust once it piles up, and stones from the nearest dig point while the stones
    /// have somewhere to go.
    /// </summary>
    public static NextGoal Source(StageSurvey survey, HumanTemplate player)
    {
        ArgumentNullException.ThrowIfNull(survey);
        ArgumentNullException.ThrowIfNull(player);
        var stack = player.ItemStock;
        var carried = stack.StackNum > 0 ? stack.ItemInfo?.Type ?? ItemType.Null : ItemType.Null;
        var empty = carried == ItemType.Null;
        var paying = First(survey.CraftPoints) is not null;
        if (empty && paying && CounterWithGoods(survey) is { } counter)
        {
            return new NextGoal(GoalKind.Serve, counter);
        }

        if (empty && TrolleyWaiting(survey, player) is { } trolley)
        {
            return new NextGoal(GoalKind.Serve, trolley);
        }

        if (stack.IsCapOver())
        {
            return NextGoal.None;
        }

        if (carried is ItemType.Null or ItemType.Box && Selling(survey) && CarryWithBox(survey) is { } carry)
        {
            return new NextGoal(GoalKind.Fetch, carry);
        }

        if (carried is ItemType.Null or ItemType.Mineral && CounterTaking(survey, paying) && MineralsWaiting(survey) is { } minerals)
        {
            return new NextGoal(GoalKind.Fetch, minerals);
        }

        if (carried is ItemType.Null or ItemType.Dust && First(survey.TrashPoints) is not null && DustWaiting(survey) is { } dust)
        {
            return new NextGoal(GoalKind.Fetch, dust);
        }

        if (carried is ItemType.Null or ItemType.Stone && StoneRoom(survey) >= stack.MaxStack - stack.StackNum
            && Closest(survey.Diggers, player.Transform.Position) is { } digger)
        {
            return new NextGoal(GoalKind.Fetch, digger);
        }

        return NextGoal.None;
    }

    /// <summary>The first shown gate not yet opened whose remaining price the purse covers.</summary>
    public static OpenEnforceArea? AffordableGate(StageSurvey survey, int coins)
    {
        ArgumentNullException.ThrowIfNull(survey);
        foreach (var gate in survey.Gates)
        {
            if (Shown(gate) && !gate.IsOpened && AreaPrice.Of(gate) is { } price && price <= coins)
            {
                return gate;
            }
        }

        return null;
    }

    /// <summary>The shown gate not yet opened with the lowest remaining price: the next area.</summary>
    public static OpenEnforceArea? NextGate(StageSurvey survey)
    {
        ArgumentNullException.ThrowIfNull(survey);
        OpenEnforceArea? best = null;
        var bestPrice = int.MaxValue;
        foreach (var gate in survey.Gates)
        {
            if (Shown(gate) && !gate.IsOpened && AreaPrice.Of(gate) is { } price && price < bestPrice)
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

    /// <summary>The nearest shown pile but <paramref name="leaveOut"/> holding at least <paramref name="atLeast"/> coins.</summary>
    public static Moneys? NearestPile(Moneys[] piles, Vector3 here, int atLeast, Moneys? leaveOut = null)
    {
        ArgumentNullException.ThrowIfNull(piles);
        Moneys? best = null;
        var bestDistance = float.MaxValue;
        foreach (var pile in piles)
        {
            if (!Shown(pile) || pile._coins < atLeast || ReferenceEquals(pile, leaveOut))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(here, pile.Transform.Position);
            if (distance < bestDistance)
            {
                best = pile;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Stones the smashers and the box row can still take in, counting what a running smasher makes room for.</summary>
    public static int StoneRoom(StageSurvey survey)
    {
        ArgumentNullException.ThrowIfNull(survey);
        var room = 0;
        foreach (var smasher in survey.Smashers)
        {
            if (Shown(smasher))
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
                if (Shown(pile))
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
        if (!Selling(survey))
        {
            return null;
        }

        foreach (var pile in survey.PileStacks)
        {
            if (Shown(pile) && pile._itemStorage.ItemStock.StackNum < EmptyBoxes(pile))
            {
                return pile;
            }
        }

        return null;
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
        return First(survey.CollectPoints) is not null;
    }

    /// <summary>A live component whose object is shown.</summary>
    public static bool Shown(Component? component) => component.IsAlive() && component!.GameObject.ActiveInHierarchy;

    /// <summary>The first shown one of <paramref name="components"/>.</summary>
    public static T? First<T>(T[] components)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(components);
        foreach (var component in components)
        {
            if (Shown(component))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The shown one of <paramref name="components"/> nearest to <paramref name="here"/>.</summary>
    public static T? Closest<T>(T[] components, Vector3 here)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(components);
        T? best = null;
        var bestDistance = float.MaxValue;
        foreach (var component in components)
        {
            if (!Shown(component))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(here, component.Transform.Position);
            if (distance < bestDistance)
            {
                best = component;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static void Cheaper<T>(T[] areas, int coins, ref EnforceArea? best, ref int bestPrice)
        where T : EnforceArea
    {
        foreach (var area in areas)
        {
            if (Shown(area) && AreaPrice.Of(area) is { } price && price <= coins && price < bestPrice && area is not OpenEnforceArea { IsOpened: true })
            {
                best = area;
                bestPrice = price;
            }
        }
    }

    private static CustomerPoint? CounterWithGoods(StageSurvey survey)
    {
        foreach (var counter in survey.Counters)
        {
            if (Shown(counter) && counter.ItemStock.StackNum > 0)
            {
                return counter;
            }
        }

        return null;
    }

    /// <summary>Customers pay only once they craft, so a counter takes goods while a craft point is open or it has room.</summary>
    private static bool CounterTaking(StageSurvey survey, bool paying)
    {
        foreach (var counter in survey.Counters)
        {
            if (Shown(counter) && (paying || !counter.ItemStock.IsCapOver()))
            {
                return true;
            }
        }

        return false;
    }

    private static CollectPoint? TrolleyWaiting(StageSurvey survey, HumanTemplate player)
    {
        foreach (var collect in survey.CollectPoints)
        {
            if (Shown(collect) && collect._boxSetPoint.SettedBoxes > 0 && (collect.WorkSpace.UsedHuman is null || collect.WorkSpace.UsedHuman == player))
            {
                return collect;
            }
        }

        return null;
    }

    private static CarryPoint? CarryWithBox(StageSurvey survey)
    {
        foreach (var carry in survey.CarryPoints)
        {
            if (Shown(carry) && carry.GetCarryBox() is not null)
            {
                return carry;
            }
        }

        return null;
    }

    private static MineralPoint? MineralsWaiting(StageSurvey survey)
    {
        foreach (var minerals in survey.Minerals)
        {
            if (Shown(minerals) && minerals.ItemSpace.ItemStock.StackNum > 0)
            {
                return minerals;
            }
        }

        return null;
    }

    private static DustPoint? DustWaiting(StageSurvey survey)
    {
        foreach (var dust in survey.DustPoints)
        {
            if (Shown(dust) && dust._itemSpace.ItemStock.StackNum >= DUST_WORTH_A_WALK)
            {
                return dust;
            }
        }

        return null;
    }

    /// <summary>The pile (but <paramref name="leaveOut"/>) of a shown smasher with stones to smash: coins are on their way there.</summary>
    private static Moneys? WorkingSmasherPile(StageSurvey survey, Moneys? leaveOut)
    {
        foreach (var smasher in survey.Smashers)
        {
            if (Shown(smasher) && (smasher.IsWorking || smasher._itemStorage.ItemStock.StackNum > 0) && !ReferenceEquals(smasher._moneys, leaveOut))
            {
                return smasher._moneys;
            }
        }

        return null;
    }
}
