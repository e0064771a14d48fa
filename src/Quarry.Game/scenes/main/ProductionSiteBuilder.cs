using Quarry.Engine.Core;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// The stage's production chain, site by site: the smash point (open from the start, with the starter stones),
/// the dig site behind the first gate, the service counter behind the gate the dig site shows, and the craft space
/// behind the gate the counter shows, with the worker-hiring area and the gate of the box chain (<see cref="BoxChainSiteBuilder"/>).
/// </summary>
public static class ProductionSiteBuilder
{
    public const string DIG_SITE = "DigSite";
    public const string SERVICE_SITE = "ServiceSite";
    public const string CRAFT_SITE = "CraftSite";

    public static void Build(Transform parent)
    {
        var smash = SmashPointBuilder.Build(parent, StageLayout.SmashPoint.Position);
        var stones = smash.GameObject.AddComponent<StarterStones>();
        stones._storage = smash._itemStorage;
        stones._count = StageLayout.STARTER_STONES;
        stones._untilOpenedKey = StageLayout.DigSiteGate.Name + StoreKeys.AreaIsOpened;
        stones._smashPoint = smash;
        stones._world = parent;

        stones._gate = SiteGate.Build(parent, DIG_SITE, StageLayout.DigSiteGate, DigSite);
    }

    private static GameObject DigSite(Transform site)
    {
        var lab = DigPointBuilder.Build(site, StageLayout.DigPoint.Position);
        var digger = lab.Transform;
        UpgradeAreaBuilder.Build(digger, StageLayout.DiggerUpgrade.Position, StageLayout.DiggerUpgrade.Name, lab, StageLayout.DiggerUpgrade.Size);
        SiteGate.Build(digger, SERVICE_SITE, StageLayout.ServiceSiteGate, ServiceSpace);
        return lab.GameObject;
    }

    private static GameObject ServiceSpace(Transform site)
    {
        var space = new GameObject(OpenEnforceArea.ServiceSpaceName, site);
        var counter = CustomerPointBuilder.Build(space.Transform, StageLayout.CustomerPoint.Position, StageLayout.ByePoint.Position);
        var upgrade = StageLayout.CustomerPointUpgrade;
        UpgradeAreaBuilder.Build(space.Transform, upgrade.Position, upgrade.Name, counter.WorkSpace, upgrade.Size);
        SiteGate.Build(space.Transform, CRAFT_SITE, StageLayout.CraftSiteGate, CraftSpace);
        return space;
    }

    private static GameObject CraftSpace(Transform site)
    {
        var space = new GameObject(OpenEnforceArea.CraftSpaceName, site);
        foreach (var place in StageLayout.CraftPoints)
        {
            CraftPointBuilder.Build(space.Transform, place.Position);
        }

        TrashPointBuilder.Build(space.Transform, StageLayout.TrashPoint.Position);
        HireAreaBuilder.Build(space.Transform, StageLayout.HireWorker.Position, StageLayout.WorkerSpawn.Position, StageLayout.HireWorker.Name, StageLayout.HireWorker.Size);
        BoxChainSiteBuilder.Build(space.Transform);
        return space;
    }
}
