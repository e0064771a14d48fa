using Quarry.Engine.Core;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// The stage's box chain, site by site: the pile and box space (stones packed into boxes, with the pile point's
/// upgrade) behind the gate the craft space shows, and the trolley collect space (the trolley, its upgrade and the
/// miners' line that collects the boxes and pays for them) behind the gate the pile space shows.
/// </summary>
public static class BoxChainSiteBuilder
{
    public const string PILE_SITE = "PileAndBoxSite";
    public const string TROLLEY_SITE = "TrolleyCollectSite";

    /// <summary>The pile and box site under <paramref name="parent"/>, hidden behind its gate; returns the gate.</summary>
    public static OpenEnforceArea Build(Transform parent) => SiteGate.Build(parent, PILE_SITE, StageLayout.PileAndBoxGate, PileAndBoxSpace);

    private static GameObject PileAndBoxSpace(Transform site)
    {
        var space = new GameObject(OpenEnforceArea.PileAndBoxSpaceName, site);
        var pile = PilePointBuilder.Build(space.Transform, StageLayout.PilePoint.Position);
        var upgrade = StageLayout.PilePointUpgrade;
        UpgradeAreaBuilder.Build(space.Transform, upgrade.Position, upgrade.Name, pile.PilePoint.WorkSpace, upgrade.Size);
        SiteGate.Build(space.Transform, TROLLEY_SITE, StageLayout.TrolleyCollectGate, TrolleyCollectSpace);
        return space;
    }

    /// <summary>The collect point first: a miner takes the first object named "CollectPoint" in its space, and the upgrade's holder has that name too.</summary>
    private static GameObject TrolleyCollectSpace(Transform site)
    {
        var space = new GameObject(OpenEnforceArea.TrolleyCollectSpaceName, site);
        var collect = CollectPointBuilder.Build(space.Transform, StageLayout.CollectPoint.Position);
        var upgrade = StageLayout.CollectPointUpgrade;
        UpgradeAreaBuilder.Build<EnforceTolleyCollectArea>(space.Transform, upgrade.Position, upgrade.Name, collect.WorkSpace, upgrade.Size);
        MinersOrbitBuilder.Build(space.Transform, StageLayout.MinersSpawn.Position, StageLayout.MinersRoute);
        return space;
    }
}
