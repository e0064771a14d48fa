using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Autoplay;

/// <summary>
/// Picks the scripted player's next errand from what it can see, as a player who knows the game would: open the
/// next site as soon as it is affordable, buy an upgrade or hire a worker when that does not delay the next site (or
/// costs little beside it), bring what is
/// carried where it is wanted, pick up the money that has piled up, and otherwise fetch from the production chain.
/// Prices are read off the areas' labels, as a player reads them.
/// </summary>
public static class ErrandChooser
{
    /// <summary>Coins a pile must hold before it is worth a walk while there is other work.</summary>
    public const int PILE_WORTH_A_WALK = 30;

    /// <summary>An upgrade or a hire that costs at most this share of the next gate's price is bought even though it delays the gate: it pays for itself on the way.</summary>
    public const int INVESTMENT_SHARE = 4;

    /// <summary>Closer than this to a pile counts as standing on it.</summary>
    public const float STEP_OFF = 1.5f;

    public static AutoErrand? Choose(StageSurvey survey, int coins)
    {
        ArgumentNullException.ThrowIfNull(survey);
        if (survey.Player is not { } player)
        {
            return null;
        }

        var here = player.Transform.Position;
        var gatePrice = int.MaxValue;
        foreach (var gate in Live(survey.Gates))
        {
            if (!gate.IsOpened && Price(gate) is { } price)
            {
                if (price <= coins)
                {
                    return new AutoErrand("open " + gate.Id, gate, gate.Transform.Position, () => gate.IsOpened);
                }

                gatePrice = Math.Min(gatePrice, price);
            }
        }

        var saved = gatePrice == int.MaxValue ? 0 : gatePrice;
        var budget = Math.Max(coins - (long)saved, Math.Min(coins, saved / INVESTMENT_SHARE));
        if ((Affordable(survey.Upgrades, budget) ?? Affordable(survey.Hires, budget)) is { } upgrade)
        {
            var level = upgrade.Level;
            return new AutoErrand("upgrade " + upgrade.Id, upgrade, upgrade.Transform.Position, () => upgrade.Level != level || Price(upgrade) is null);
        }

        var stack = player.ItemStock;
        if (stack.StackNum > 0 && Deliver(survey, player) is { } delivery)
        {
            return delivery;
        }

        if (Nearest(survey.Piles, here, PILE_WORTH_A_WALK) is { } pile)
        {
            return Collect(pile, player);
        }

        if (stack.StackNum == 0 || !stack.IsCapOver())
        {
            if (Fetch(survey, player, here) is { } fetch)
            {
                return fetch;
            }
        }

        return Nearest(survey.Piles, here, 1) is { } anyPile ? Collect(anyPile, player) : null;
    }

    /// <summary>The first area on sale (its label shows a price, not "MAX") at no more than <paramref name="budget"/>.</summary>
    private static EnforceArea? Affordable<T>(T[] areas, long budget)
        where T : EnforceArea => First(areas, area => Price(area) is { } price && price <= budget);

    private static AutoErrand? Deliver(StageSurvey survey, HumanTemplate player)
    {
        var stack = player.ItemStock;
        var kind = stack.ItemInfo?.Type ?? ItemType.Null;
        AutoErrand? To(Component target, ItemStock? room) =>
            room is not null && room.IsCapOver() ? null : Visit($"bring {kind} to {target.GameObject.Name}", target, player, () => stack.StackNum == 0);
        return kind switch
        {
            ItemType.Stone => BoxErrands.Stones(survey, player) ?? (First(survey.Smashers) is { } smash ? To(smash, smash._itemStorage.ItemStock) : null),
            ItemType.Box => BoxErrands.Boxes(survey, stack),
            ItemType.Mineral => First(survey.Counters) is not { } counter ? null : Paying(survey) ? Serve(counter, player) : To(counter, counter.ItemStock),
            ItemType.Dust => First(survey.TrashPoints) is { } trash ? Visit($"bring {kind} to {trash.GameObject.Name}", trash, player, () => stack.StackNum == 0) : null,
            _ => null,
        };
    }

    /// <summary>
    /// Serving customers who pay first, then standing at a trolley where boxes wait, then filled boxes, minerals for an
    /// open counter, dust once it piles up, and stones from the dig point.
    /// </summary>
    private static AutoErrand? Fetch(StageSurvey survey, HumanTemplate player, Vector3 here)
    {
        var stack = player.ItemStock;
        var carried = stack.StackNum > 0 ? stack.ItemInfo?.Type : null;
        var paying = Paying(survey);
        if (carried is null && paying && First(survey.Counters, c => c.ItemStock.StackNum > 0) is { } counter)
        {
            return Serve(counter, player);
        }

        if (carried is null && BoxErrands.Serve(survey, player) is { } trolley)
        {
            return trolley;
        }

        if (carried is null or ItemType.Box && BoxErrands.Fetch(survey, stack) is { } boxes)
        {
            return boxes;
        }

        if (carried is null or ItemType.Mineral && First(survey.Counters, c => paying || !c.ItemStock.IsCapOver()) is { } goods
            && First(survey.Minerals, m => m.ItemSpace.ItemStock.StackNum > 0) is { } minerals)
        {
            // Nobody buys before a craft point opens: take no more than the counter has room for, or the rest blocks the hands.
            var fetch = From(minerals, minerals.ItemSpace.ItemStock, stack);
            return paying ? fetch : fetch with { IsDone = () => fetch.IsDone() || stack.StackNum >= goods.ItemStock.MaxStack - goods.ItemStock.StackNum };
        }

        if (carried is null or ItemType.Dust && First(survey.TrashPoints) is not null
            && First(survey.DustPoints, d => d._itemSpace.ItemStock.StackNum >= 3) is { } dust)
        {
            return From(dust, dust._itemSpace.ItemStock, stack);
        }

        if (carried is null or ItemType.Stone && Closest(survey.Diggers, here) is { } digger)
        {
            return From(digger, digger._space.ItemStock, stack);
        }

        return null;
    }

    /// <summary>Customers pay only once they have crafted, so serving them is worth a stay only while a craft point is open.</summary>
    private static bool Paying(StageSurvey survey) => First(survey.CraftPoints) is not null;

    /// <summary>
    /// Stands at the counter: it sells only while someone is there, so the player stays while the goods go, even
    /// when the counter is too full to take what the player carries.
    /// </summary>
    private static AutoErrand Serve(CustomerPoint counter, HumanTemplate player) =>
        Visit("serve at the counter", counter, player, () => player.ItemStock.StackNum == 0 && counter.ItemStock.StackNum == 0, () => counter.ItemStock.StackNum);

    private static AutoErrand From(Component source, ItemStock stock, ItemStock stack) =>
        new($"fetch from {source.GameObject.Name}", source, source.Transform.Position, () => stack.IsCapOver() || (stock.StackNum == 0 && stack.StackNum > 0));

    private static AutoErrand Collect(Moneys pile, HumanTemplate player) => Visit("collect money", pile, player, () => pile._coins == 0);

    /// <summary>
    /// Walks into <paramref name="target"/>, a place that acts once per visit (a money pile pays out, the trash takes
    /// one item, a storage starts taking what is carried, a counter or a trolley takes the player on as its server, when
    /// the player walks in): a player already standing there first steps off towards the camera.
    /// </summary>
    internal static AutoErrand Visit(string what, Component target, HumanTemplate player, Func<bool> isDone, Func<int>? progress = null)
    {
        var at = target.Transform.Position;
        if (Flat(player.Transform.Position - at) >= STEP_OFF)
        {
            return new AutoErrand(what, target, at, isDone) { Progress = progress };
        }

        var off = at - new Vector3(0f, 0f, STEP_OFF * 2f);
        return new AutoErrand("step off " + target.GameObject.Name, target, off, () => Flat(player.Transform.Position - off) < STEP_OFF * 0.5f);
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    /// <summary>The remaining price on an area's label; none for "MAX" or a label not yet written.</summary>
    private static int? Price(EnforceArea area) =>
        int.TryParse(area._coinText.Content, NumberStyles.None, CultureInfo.InvariantCulture, out var price) ? price : null;

    private static Moneys? Nearest(Moneys[] piles, Vector3 here, int atLeast)
    {
        Moneys? best = null;
        var bestDistance = float.MaxValue;
        foreach (var pile in Live(piles))
        {
            var distance = Vector3.DistanceSquared(here, pile.Transform.Position);
            if (pile._coins >= atLeast && distance < bestDistance)
            {
                best = pile;
                bestDistance = distance;
            }
        }

        return best;
    }

    private static T? Closest<T>(T[] components, Vector3 here)
        where T : Component
    {
        T? best = null;
        var bestDistance = float.MaxValue;
        foreach (var component in Live(components))
        {
            var distance = Vector3.DistanceSquared(here, component.Transform.Position);
            if (distance < bestDistance)
            {
                best = component;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The first live, shown one of <paramref name="components"/> that passes <paramref name="where"/>.</summary>
    internal static T? First<T>(T[] components, Func<T, bool>? where = null)
        where T : Component
    {
        foreach (var component in Live(components))
        {
            if (where is null || where(component))
            {
                return component;
            }
        }

        return null;
    }

    private static IEnumerable<T> Live<T>(T[] components)
        where T : Component
    {
        foreach (var component in components)
        {
            if (component.IsAlive() && component.GameObject.ActiveInHierarchy)
            {
                yield return component;
            }
        }
    }
}
