using Quarry.Engine.Core;

namespace Quarry.Game.Autoplay;

/// <summary>
/// What the scripted player can see of the stage: the player's character and the live points, piles, gates and
/// upgrade areas, looked up afresh every <see cref="REFRESH_FRAMES"/> frames (sites open and close between looks).
/// </summary>
public sealed class StageSurvey
{
    public const int REFRESH_FRAMES = 20;

    private int _age = REFRESH_FRAMES;

    public HumanTemplate? Player { get; private set; }

    public Moneys[] Piles { get; private set; } = [];

    public OpenEnforceArea[] Gates { get; private set; } = [];

    public EnforceWorkSpaceArea[] Upgrades { get; private set; } = [];

    public SmashPoint[] Smashers { get; private set; } = [];

    public MineralPoint[] Minerals { get; private set; } = [];

    public ItemLab[] Diggers { get; private set; } = [];

    public CustomerPoint[] Counters { get; private set; } = [];

    public DustPoint[] DustPoints { get; private set; } = [];

    public TrashPoint[] TrashPoints { get; private set; } = [];

    /// <summary>Looks again when the last look is old or <paramref name="force"/> is set.</summary>
    public void Refresh(bool force = false)
    {
        if (!force && ++_age < REFRESH_FRAMES && Player.IsAlive())
        {
            return;
        }

        _age = 0;
        Player = GameObject.FindWithTag(WorldTags.PLAYER)?.GetComponent<HumanTemplate>();
        Piles = GameObject.FindObjectsOfType<Moneys>();
        Gates = GameObject.FindObjectsOfType<OpenEnforceArea>();
        Upgrades = GameObject.FindObjectsOfType<EnforceWorkSpaceArea>();
        Smashers = GameObject.FindObjectsOfType<SmashPoint>();
        Minerals = GameObject.FindObjectsOfType<MineralPoint>();
        Diggers = GameObject.FindObjectsOfType<ItemLab>();
        Counters = GameObject.FindObjectsOfType<CustomerPoint>();
        DustPoints = GameObject.FindObjectsOfType<DustPoint>();
        TrashPoints = GameObject.FindObjectsOfType<TrashPoint>();
    }
}
