using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Platform.Ads;
using UITemplate;

namespace Quarry.Game.Autoplay;

/// <summary>
/// What the scripted player can see: the player's character, the live points, piles, gates, upgrade and hire areas, a
/// house ad or the reward screen on top, looked up afresh every <see cref="REFRESH_FRAMES"/> frames (a third of a
/// second: a person's reaction, and the searches stay off most frames). The points, piles and areas only change when
/// an area opens, which raises the level, so they are looked up again only then (or with a new character).
/// </summary>
public sealed class StageSurvey
{
    public const int REFRESH_FRAMES = 20;

    private int _age = REFRESH_FRAMES;
    private HouseAdOverlay? _ad;
    private UIReward? _reward;
    private UIIdleCash? _idleCash;
    private int _level;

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
        _ad = AdsManager.Inst is { } ads && ads.IsShowing() ? GameObject.FindObjectOfType<HouseAdOverlay>() : null;
        if (force || !_reward.IsAlive())
        {
            _reward = GameObject.FindObjectOfType<UIReward>();
        }

        if (force || !_idleCash.IsAlive())
        {
            _idleCash = GameObject.FindObjectOfType<UIIdleCash>(includeInactive: true);
        }

        if (!force && ReferenceEquals(player, Player) && User.Data.Level == _level)
        {
            return;
        }

        Player = player;
        _level = User.Data.Level;
        Piles = GameObject.FindObjectsOfType<Moneys>();
        Gates = GameObject.FindObjectsOfType<OpenEnforceArea>();
        Upgrades = GameObject.FindObjectsOfType<EnforceWorkSpaceArea>();
        Hires = GameObject.FindObjectsOfType<EnforceAddNPC>();
        Smashers = GameObject.FindObjectsOfType<SmashPoint>();
        Minerals = GameObject.FindObjectsOfType<MineralPoint>();
        Diggers = GameObject.FindObjectsOfType<ItemLab>();
        Counters = GameObject.FindObjectsOfType<CustomerPoint>();
        DustPoints = GameObject.FindObjectsOfType<DustPoint>();
        TrashPoints = GameObject.FindObjectsOfType<TrashPoint>();
        CraftPoints = GameObject.FindObjectsOfType<CraftPoint>();
        PileStacks = GameObject.FindObjectsOfType<PileStackPoint>();
        CarryPoints = GameObject.FindObjectsOfType<CarryPoint>();
        CollectPoints = GameObject.FindObjectsOfType<CollectPoint>();
    }
}
