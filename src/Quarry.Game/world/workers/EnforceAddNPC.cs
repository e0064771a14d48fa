using System.Diagnostics.CodeAnalysis;

/// <summary>
/// The worker-hiring upgrade area: each purchase hires one more automatic worker at its spawn point, at the price of
/// <see cref="MobParams.EnforceParams"/>, up to <see cref="MobParams.MaxSpawnNum"/> workers; then it shows "MAX". Its id
/// is its grandparent's name, under which the workers hired and the payment progress are stored, so a restart hires
/// the bought workers again (once) instead of losing them.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class EnforceAddNPC : EnforceArea
{
    /// <summary>Design time: where hired workers appear.</summary>
    public NPCSpawnPoint spawnPoint = null!;

    private EnforceParams _enforceParams = new();
    private List<EnforceParams> _enforceList = [];
    private int _hiredNum;

    /// <summary>Workers this area has hired in this run.</summary>
    public int HiredNum => _hiredNum;

    protected override int MaxLevel => Mob.MaxSpawnNum;

    protected override EnforceParams? PendingParams => Level < Mob.MaxSpawnNum ? _enforceParams : null;

    private static MobParams Mob => LevelDesign.Entity.InGameSetting.MobParams;

    /// <summary>Base restore (the level is the number of workers bought), then hires the bought workers not yet hired.</summary>
    public override void InitializedOnPrefs()
    {
        base.InitializedOnPrefs();
        while (_hiredNum < Level)
        {
            Enforce();
        }
    }

    /// <summary>The purchase: the base's event and effect, one more worker, then the next price or "MAX".</summary>
    public override void EnforceAction()
    {
        base.EnforceAction();
        Enforce();
        NextEnforceArea();
    }

    /// <summary>Hires one searching worker at the spawn point.</summary>
    public void Enforce()
    {
        spawnPoint.Spawn(false);
        _hiredNum++;
    }

    /// <summary>Stores the workers bought; asks for the price again (a player still inside pays on after the wait) or shows "MAX".</summary>
    public void NextEnforceArea()
    {
        StoreLevel(Level + 1);
        if (Level >= Mob.MaxSpawnNum)
        {
            ShowMax();
            return;
        }

        ShowPrice(_enforceParams);
        SubPay(_enforceParams);
    }

    protected override void Start()
    {
        SetId(AncestorName(2));
        _enforceParams = Mob.EnforceParams;
        _enforceList = [_enforceParams];
        InitializedOnPrefs();
        InitializeProgressVis(_enforceList, 0, MaxLevel);
    }
}
