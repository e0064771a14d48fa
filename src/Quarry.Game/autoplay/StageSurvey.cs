using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Platform.Ads;
using UITemplate;

namespace Quarry.Game.Autoplay;

/// <summary>
/// What the scripted player can see: the player's character, the points, piles, gates, upgrade and hire areas, a
/// house ad or the reward screen on top, looked up afresh every <see cref="REFRESH_FRAMES"/> frames (a third of a
/// second: a person's reaction, and the searches stay off most frames). The points, piles and areas are built with the
/// scene, shown or not, so they are looked up once per character, hidden ones included; whoever reads them keeps to the
/// shown ones, so an area that opens (by purchase, or restored a few frames after the scene starts) counts at once.
/// </summary>
public sealed class StageSurvey
{
    public const int REFRESH_FRAMES = 20;

    private readonly bool _screens;
    private int _age = REFRESH_FRAMES;
    private HouseAdOverlay? _ad;
    private UIReward? _reward;
    private UIIdleCash? _idleCash;

    /// <summary>A survey of the stage; with <paramref name="screens"/> it also looks for a house ad or the reward screen on top.</summary>
    public StageSurvey(bool screens = true) => _screens = screens;

    public HumanTemplate? Player { get; private set; }

    public Moneys[] Piles { get; private set; } = [];

    public OpenEnforceArea[] Gates { get; private set; } = [];

    public EnforceWorkSpaceArea[] Upgrades { get; private set; } = [];

    public EnforceAddNPC[] Hires { get; private set; } = [];

    public SmashPoint[] Smashers { get; private set; } = [];

    public MineralPoint[] Minerals { get; private set; } = [];

    public ItemLab[] Diggers { get; private set; } = [];

    public CustomerPoint[] Counters { get; private set; } = [];

    public DustPoint[] DustPoints { get; private set; } = [];

    public TrashPoint[] TrashPoints { get; private set; } = [];

    public CraftPoint[] CraftPoints { get; private set; } = [];

    public PileStackPoint[] PileStacks { get; private set; } = [];

    public CarryPoint[] CarryPoints { get; private set; } = [];

    public CollectPoint[] CollectPoints { get; private set; } = [];

    /// <summary>The house ad on screen at the last look, while it lasts.</summary>
    public HouseAdOverlay? Ad => _ad is { IsClosed: false } && _ad.IsAlive() ? _ad : null;

    /// <summary>The reward screen shown at the last look, while it shows.</summary>
    public UIReward? Reward => _reward.IsAlive() && _reward!.GameObject.ActiveInHierarchy ? _reward : null;

    /// <summary>The idle-cash screen shown at the last look, while it shows.</summary>
    public UIIdleCash? IdleCash => _idleCash.IsAlive() && _idleCash!.GameObject.ActiveInHierarchy ? _idleCash : null;

    /// <summary>Looks again when the last look is old or <paramref name="force"/> is set.</summary>
    public void Refresh(bool force = false)
    {
        if (!force && ++_age < REFRESH_FRAMES && Player.IsAlive())
        {
            return;
        }

        _age = 0;
        var player = !force && Player.IsAlive() ? Player : GameObject.FindWithTag(WorldTags.PLAYER)?.GetComponent<HumanTemplate>();
        _ad = _screens && AdsManager.Inst is { } ads && ads.IsShowing() ? GameObject.FindObjectOfType<HouseAdOverlay>() : null;
        if (_screens && (force || !_reward.IsAlive()))
        {
            _reward = GameObject.FindObjectOfType<UIReward>();
        }

        if (force || !_idleCash.IsAlive())
        {
            _idleCash = GameObject.FindObjectOfType<UIIdleCash>(includeInactive: true);
        }

        if (!force && ReferenceEquals(player, Player))
        {
            return;
        }

        Player = player;
        Piles = GameObject.FindObjectsOfType<Moneys>(includeInactive: true);
        Gates = GameObject.FindObjectsOfType<OpenEnforceArea>(includeInactive: true);
        Upgrades = GameObject.FindObjectsOfType<EnforceWorkSpaceArea>(includeInactive: true);
        Hires = GameObject.FindObjectsOfType<EnforceAddNPC>(includeInactive: true);
        Smashers = GameObject.FindObjectsOfType<SmashPoint>(includeInactive: true);
        Minerals = GameObject.FindObjectsOfType<MineralPoint>(includeInactive: true);
        Diggers = GameObject.FindObjectsOfType<ItemLab>(includeInactive: true);
        Counters = GameObject.FindObjectsOfType<CustomerPoint>(includeInactive: true);
        DustPoints = GameObject.FindObjectsOfType<DustPoint>(includeInactive: true);
        TrashPoints = GameObject.FindObjectsOfType<TrashPoint>(includeInactive: true);
        CraftPoints = GameObject.FindObjectsOfType<CraftPoint>(includeInactive: true);
        PileStacks = GameObject.FindObjectsOfType<PileStackPoint>(includeInactive: true);
        CarryPoints = GameObject.FindObjectsOfType<CarryPoint>(includeInactive: true);
        CollectPoints = GameObject.FindObjectsOfType<CollectPoint>(includeInactive: true);
    }
}
