using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

/// <summary>
/// An upgrade area that opens (shows) a new area of the stage once paid for, and hides itself for good. Its price
/// comes from the opened area's name; its id is its parent's name, under which "IsOpened" is stored. Opening it by
/// purchase clears the stage, so each new area brings the reward screen and the next level; an area restored as
/// opened only shows its target again.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class OpenEnforceArea : EnforceArea
{
    /// <summary>The dig site, priced by <see cref="DigPointParams.OpenReqCoins"/>; also the dig point's producer.</summary>
    public const string DiggerName = "Digger";

    /// <summary>The craft space, priced by <see cref="CraftPointParams.OpenReqCoins"/>.</summary>
    public const string CraftSpaceName = "CraftSpace";

    /// <summary>The pile and box space, priced by <see cref="PileAndBoxPointParams.OpenReqCoins"/>.</summary>
    public const string PileAndBoxSpaceName = "PileAndBoxSpace";

    /// <summary>The trolley collect space, priced by <see cref="TrolleyCollectPointParams.OpenReqCoins"/>.</summary>
    public const string TrolleyCollectSpaceName = "TrolleyCollectSpace";

    /// <summary>The service space, priced by <see cref="CustomerServicePointParams.OpenReqCoins"/>.</summary>
    public const string ServiceSpaceName = "ServiceSpace";

    /// <summary>Design time: the area the purchase opens.</summary>
    public Transform _openArea = null!;

    private EnforceParams? _openEnforceParams;
    private List<EnforceParams> _openEnforceList = [];
    private string _isOpenedKey = StoreKeys.AreaIsOpened;
    private bool _isOpened;

    /// <summary>The target area has been opened.</summary>
    public bool IsOpened => _isOpened;

    protected override int MaxLevel => 1;

    protected override EnforceParams? PendingParams => _isOpened ? null : _openEnforceParams;

    /// <summary>The price of opening, by the opened area's name (100 for a name with no price of its own), shown on the label.</summary>
    public EnforceParams RecEnforceParams()
    {
        var setting = LevelDesign.Entity.InGameSetting;
        var p = new EnforceParams();
        p.ReqCoins = _openArea.GameObject.Name switch
        {
            DiggerName => setting.DigPointParams.OpenReqCoins,
            CraftSpaceName => setting.CraftPointParams.OpenReqCoins,
            PileAndBoxSpaceName => setting.PileAndBoxPointParams.OpenReqCoins,
            TrolleyCollectSpaceName => setting.TrolleyCollectPointParams.OpenReqCoins,
            ServiceSpaceName => setting.CustomerServicePointParams.OpenReqCoins,
            _ => p.ReqCoins,
        };
        ShowPrice(p);
        return p;
    }

    /// <summary>Base restore, then the area opens again if it was stored as opened.</summary>
    public override void InitializedOnPrefs()
    {
        base.InitializedOnPrefs();
        if (GamePrefs.GetInt(_isOpenedKey) == 1)
        {
            OpenArea();
        }
    }

    /// <summary>The purchase (its progress already stored as 0): the base's event and effect, the area opens (to be revealed once the screen is clear), the stage clears.</summary>
    public override void EnforceAction()
    {
        base.EnforceAction();
        OpenArea();
        AreaReveal.Request(_openArea, PadCaptions.SiteTitle(_openArea.GameObject.Name) + " open!");
        InGame.ClearStage();
    }

    /// <summary>Shows the target area, hides this one and stores it as opened.</summary>
    public void OpenArea()
    {
        _isOpened = true;
        _openArea.GameObject.SetActive(true);
        GameObject.SetActive(false);
        GamePrefs.SetInt(_isOpenedKey, 1);
    }

    protected override void Start()
    {
        SetId(AncestorName(1));
        _isOpenedKey = Id + StoreKeys.AreaIsOpened;
        _openEnforceParams = RecEnforceParams();
        _openEnforceList = [_openEnforceParams];
        InitializedOnPrefs();
        InitializeProgressVis(_openEnforceList, Level, MaxLevel);
    }
}
