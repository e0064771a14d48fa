namespace Quarry.Game.Autoplay;

/// <summary>
/// The scripted player's errands of the box chain, worth doing only once the trolley is open (boxes pay when the
/// miners collect them): stones to the pile while the row has an empty box, filled boxes from the carry pad to the
/// trolley, and standing at the trolley while boxes wait there and no fixed worker stands in for the player.
/// </summary>
public static class BoxErrands
{
    /// <summary>The pile for the stones carried, while boxes sell and it holds fewer stones than the row has empty boxes; none: they go to the smash point.</summary>
    public static AutoErrand? Stones(StageSurvey survey, HumanTemplate player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var stack = player.ItemStock;
        ArgumentNullException.ThrowIfNull(survey);
        if (!Selling(survey) || ErrandChooser.First(survey.PileStacks, p => p._itemStorage.ItemStock.StackNum < Empty(p)) is not { } pile)
        {
            return null;
        }

        return ErrandChooser.Visit("bring Stone to " + pile.GameObject.Name, pile, player, () => stack.StackNum == 0 || pile._itemStorage.ItemStock.StackNum >= Empty(pile));
    }

    /// <summary>The trolley for the boxes carried.</summary>
    public static AutoErrand? Boxes(StageSurvey survey, ItemStock stack)
    {
        ArgumentNullException.ThrowIfNull(survey);
        return ErrandChooser.First(survey.CollectPoints) is { } collect
            ? new AutoErrand("bring Box to " + collect.GameObject.Name, collect, collect.Transform.Position, () => stack.StackNum == 0)
            : null;
    }

    /// <summary>Stands at the trolley while boxes wait there for the miners and nobody else stands there.</summary>
    public static AutoErrand? Serve(StageSurvey survey, HumanTemplate player)
    {
        ArgumentNullException.ThrowIfNull(survey);
        if (ErrandChooser.First(survey.CollectPoints, c => c._boxSetPoint.SettedBoxes > 0 && (c.WorkSpace.UsedHuman is null || c.WorkSpace.UsedHuman == player)) is not { } collect)
        {
            return null;
        }

        var trolley = collect._boxSetPoint;
        return ErrandChooser.Visit("serve at the trolley", collect, player, () => trolley.SettedBoxes == 0, () => trolley.SettedBoxes);
    }

    /// <summary>Filled boxes from the carry pad, for empty hands or hands that already carry boxes.</summary>
    public static AutoErrand? Fetch(StageSurvey survey, ItemStock stack)
    {
        ArgumentNullException.ThrowIfNull(survey);
        if (!Selling(survey) || ErrandChooser.First(survey.CarryPoints, c => c.GetCarryBox() is not null) is not { } carry)
        {
            return null;
        }

        return new AutoErrand("fetch from " + carry.GameObject.Name, carry, carry.Transform.Position, () => stack.IsCapOver() || (carry.GetCarryBox() is null && stack.StackNum > 0));
    }

    /// <summary>Boxes of the pile's row not ready to carry: the stones it can still use soon.</summary>
    private static int Empty(PileStackPoint pile) => pile._pilePoint.boxesPoint.Count - pile._pilePoint.boxesPoint.FilledCount();

    private static bool Selling(StageSurvey survey) => ErrandChooser.First(survey.CollectPoints) is not null;
}
