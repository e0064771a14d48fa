using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Logging;

/// <summary>
/// An upgrade area of a work space or of a producer: each purchase applies the next level of the level list chosen
/// by the upgraded object's name, and the label then asks for the next price, or shows "MAX". Its id is the name of
/// its grandparent. A restored area applies every bought level again, in order.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class EnforceWorkSpaceArea : EnforceArea
{
    /// <summary>Design time: true when a work space is upgraded, false for a producer.</summary>
    public bool _isNotItemLab;

    /// <summary>Design time: the producer upgraded when <see cref="_isNotItemLab"/> is false.</summary>
    public IEnforcedProducer? _itemLab;

    /// <summary>Design time: the work space upgraded when <see cref="_isNotItemLab"/> is true.</summary>
    public WorkSpace? _workSpace;

    /// <summary>The levels on sale, chosen on the first frame.</summary>
    public List<EnforceParams> enforceParams = [];

    private bool _isMaxLev;

    /// <summary>Every level has been bought (or there is none to buy).</summary>
    public bool IsMaxLev => _isMaxLev;

    protected override int MaxLevel => enforceParams.Count;

    protected override EnforceParams? PendingParams => _isMaxLev || Level >= enforceParams.Count ? null : enforceParams[Level];

    /// <summary>The level list of the upgraded object, by its name; an object with no list has none to sell (an error line names it).</summary>
    public List<EnforceParams> RecEnforceParams()
    {
        var setting = LevelDesign.Entity.InGameSetting;
        var name = UpgradedName();
        var list = (_isNotItemLab, name) switch
        {
            (true, HumanTemplate.PILE_POINT_NAME) => setting.PileAndBoxPointParams.EnforceParams,
            (true, HumanTemplate.CUSTOMER_POINT_NAME) => setting.CustomerServicePointParams.EnforceParams,
            (true, HumanTemplate.COLLECT_POINT_NAME) => setting.TrolleyCollectPointParams.EnforceParams,
            (false, OpenEnforceArea.DiggerName) => setting.DigPointParams.EnforceParams,
            _ => null,
        };

        if (list is null)
        {
            Log.Error($"The upgrade area \"{GameObject.Name}\" has no level list for \"{name}\"");
            return [];
        }

        if (list.Count > 0)
        {
            ShowPrice(list[0]);
        }

        return list;
    }

    /// <summary>Base restore, then the effect of every bought level again, from the first.</summary>
    public override void InitializedOnPrefs()
    {
        base.InitializedOnPrefs();
        for (var level = 0; level < Level; level++)
        {
            Enforce(level);
        }
    }

    /// <summary>Applies level <paramref name="level"/> of the list to the work space or the producer.</summary>
    public virtual void Enforce(int level) => Apply(enforceParams[level], level);

    /// <summary>The purchase: the base's event and effect, the level's effect, then the next level.</summary>
    public override void EnforceAction()
    {
        base.EnforceAction();
        Enforce(Level);
        NextEnforceArea();
    }

    /// <summary>Stores the new level; asks for the next price (a player still inside pays on after the wait) or shows "MAX".</summary>
    public void NextEnforceArea()
    {
        StoreLevel(Level + 1);
        if (Level < enforceParams.Count)
        {
            ShowPrice(enforceParams[Level]);
            SubPay(enforceParams[Level]);
        }
        else
        {
            ShowMax();
            _isMaxLev = true;
        }
    }

    /// <summary>Applies <paramref name="p"/>, bought as level <paramref name="level"/>, to the work space or the producer.</summary>
    protected void Apply(EnforceParams p, int level)
    {
        if (_isNotItemLab)
        {
            _workSpace!.Enforced(p, level);
        }
        else
        {
            _itemLab!.Enforced(p);
        }
    }

    protected override void Start()
    {
        SetId(AncestorName(2));
        enforceParams = RecEnforceParams();
        InitializedOnPrefs();
        _isMaxLev = InitializeProgressVis(enforceParams, Level, enforceParams.Count);
    }

    private string UpgradedName() => (_isNotItemLab ? _workSpace?.GameObject.Name : _itemLab?.GameObject.Name) ?? string.Empty;
}
