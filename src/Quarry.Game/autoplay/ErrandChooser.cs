using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Autoplay;

/// <summary>
/// Picks the scripted player's next errand from what it can see, as a player who knows the game would: open the
/// next site as soon as it is affordable, buy an upgrade or hire a worker when that does not delay the next site (or
/// costs little beside it), bring what is carried where it is wanted, pick up the money that has piled up, and
/// otherwise serve or fetch from the production chain. Where things go and where the chain needs a hand come from
/// <see cref="GoalPlanner"/>, which the pointer follows too; prices are read off the areas' labels, as a player reads them.
/// </summary>
public static class ErrandChooser
{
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

        if (GoalPlanner.AffordableGate(survey, coins) is { } gate)
        {
            return new AutoErrand("open " + gate.Id, gate, gate.Transform.Position, () => gate.IsOpened);
        }

        var saved = GoalPlanner.NextGate(survey) is { } next ? AreaPrice.Of(next) ?? 0 : 0;
        var budget = Math.Max(coins - (long)saved, Math.Min(coins, saved / INVESTMENT_SHARE));
        if ((Affordable(survey.Upgrades, budget) ?? Affordable(survey.Hires, budget)) is { } upgrade)
        {
            var level = upgrade.Level;
            return new AutoErrand("upgrade " + upgrade.Id, upgrade, upgrade.Transform.Position, () => upgrade.Level != level || AreaPrice.Of(upgrade) is null);
        }

        var here = player.Transform.Position;
        var stack = player.ItemStock;
        if (stack.StackNum > 0 && Deliver(survey, player) is { } delivery)
        {
            return delivery;
        }

        if (ShownParts.NearestPile(survey.Piles, here, GoalPlanner.PILE_WORTH_A_WALK) is { } pile)
        {
            return Collect(pile, player);
        }

        if (Source(survey, GoalPlanner.Source(survey, player), player) is { } fetch)
        {
            return fetch;
        }

        return ShownParts.NearestPile(survey.Piles, here, 1) is { } anyPile ? Collect(anyPile, player) : null;
    }

    /// <summary>The first area on sale (its label shows a price, not "MAX") at no more than <paramref name="budget"/>.</summary>
    private static EnforceArea? Affordable<T>(T[] areas, long budget)
        where T : EnforceArea => ShownParts.First(areas, budget, static (area, budget) => AreaPrice.Of(area) is { } price && price <= budget);

    /// <summary>The errand for what is carried; none while its place cannot take it (a full smasher, or a full counter nobody buys from).</summary>
    private static AutoErrand? Deliver(StageSurvey survey, HumanTemplate player)
    {
        var stack = player.ItemStock;
        var kind = stack.ItemInfo?.Type ?? ItemType.Null;
        var paying = ShownParts.First(survey.CraftPoints) is not null;
        AutoErrand Bring(Component target, Func<bool> isDone) => Visit($"bring {kind} to {target.GameObject.Name}", target, player, isDone);
        bool Emptied() => stack.StackNum == 0;
        return GoalPlanner.Destination(survey, player) switch
        {
            PileStackPoint pile => Bring(pile, () => Emptied() || pile._itemStorage.ItemStock.StackNum >= GoalPlanner.EmptyBoxes(pile)),
            SmashPoint smash when smash._itemStorage.IsCapOver() =>
                paying && ShownParts.First(survey.Counters) is { } counter && counter.ItemStock.StackNum > 0 ? Serve(counter, player) : null,
            SmashPoint smash => Bring(smash, Emptied),
            CustomerPoint counter when paying => Serve(counter, player),
            CustomerPoint counter => counter.ItemStock.IsCapOver() ? null : Bring(counter, Emptied),
            TrashPoint trash => Bring(trash, Emptied),
            CollectPoint collect => new AutoErrand("bring Box to " + collect.GameObject.Name, collect, collect.Transform.Position, Emptied),
            _ => null,
        };
    }

    /// <summary>The errand for the chain's point the planner names: serving stays while the goods or the boxes go, fetching ends with full hands or an empty point.</summary>
    private static AutoErrand? Source(StageSurvey survey, NextGoal goal, HumanTemplate player)
    {
        var stack = player.ItemStock;
        return goal.Target switch
        {
            CustomerPoint counter => Serve(counter, player),
            CollectPoint collect => Visit("serve at the trolley", collect, player, () => collect._boxSetPoint.SettedBoxes == 0, () => collect._boxSetPoint.SettedBoxes),
            CarryPoint carry => new AutoErrand("fetch from " + carry.GameObject.Name, carry, carry.Transform.Position, () => stack.IsCapOver() || (carry.GetCarryBox() is null && stack.StackNum > 0)),
            MineralPoint minerals => Minerals(survey, minerals, stack),
            DustPoint dust => From(dust, dust._itemSpace.ItemStock, stack),
            ItemLab digger => From(digger, digger._space.ItemStock, stack),
            _ => null,
        };
    }

    /// <summary>
    /// Stands at the counter: it sells only while someone is there, so the player stays while the goods go, even
    /// when the counter is too full to take what the player carries.
    /// </summary>
    private static AutoErrand Serve(CustomerPoint counter, HumanTemplate player) =>
        Visit("serve at the counter", counter, player, () => player.ItemStock.StackNum == 0 && counter.ItemStock.StackNum == 0, () => counter.ItemStock.StackNum);

    /// <summary>
    /// Fetches minerals. Nobody buys before a craft point opens, so until then it takes no more than the counter has
    /// room for, or the rest blocks the hands.
    /// </summary>
    private static AutoErrand Minerals(StageSurvey survey, MineralPoint minerals, ItemStock stack)
    {
        var fetch = From(minerals, minerals.ItemSpace.ItemStock, stack);
        if (ShownParts.First(survey.CraftPoints) is not null || ShownParts.First(survey.Counters) is not { } counter)
        {
            return fetch;
        }

        var goods = counter.ItemStock;
        return fetch with { IsDone = () => fetch.IsDone() || stack.StackNum >= goods.MaxStack - goods.StackNum };
    }

    private static AutoErrand From(Component source, ItemStock stock, ItemStock stack) =>
        new($"fetch from {source.GameObject.Name}", source, source.Transform.Position, () => stack.IsCapOver() || (stock.StackNum == 0 && stack.StackNum > 0));

    private static AutoErrand Collect(Moneys pile, HumanTemplate player) => Visit("collect money", pile, player, () => pile._coins == 0);

    /// <summary>
    /// Walks into <paramref name="target"/>, a place that acts once per visit (a money pile pays out, the trash takes
    /// one item, a storage starts taking what is carried, a counter or a trolley takes the player on as its server, when
    /// the player walks in): a player already standing there first steps off towards the camera.
    /// </summary>
    private static AutoErrand Visit(string what, Component target, HumanTemplate player, Func<bool> isDone, Func<int>? progress = null)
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
}
