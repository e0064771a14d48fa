using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Particles;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Parts.Scripts.Title.Enhance;

/// <summary>
/// One upgrade button of the title: it shows its controller's level and price, an ad badge or a max badge, and a
/// click buys the upgrade, plays the level-up effect and refreshes every button of its row.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class EnhanceButton : EngineBehaviour
{
    /// <summary>Design time: the current level.</summary>
    internal LevelView? _nowLevelView;

    /// <summary>Design time: the price of the next level.</summary>
    internal CoinView? _needResourceView;

    /// <summary>Design time: the badge telling that the upgrade is paid by watching an ad.</summary>
    internal GameObject? _showAdView;

    /// <summary>Design time: the maximum-level badge.</summary>
    internal GameObject? _maxLevelView;

    /// <summary>Design time: played on each level-up.</summary>
    internal ParticleEffect? _levelUpEffParticle;

    private Button? _button;
    private IEnhanceController? _useController;
    private Action? _refreshAction;

    public void Construct(Action refreshAction)
    {
        _button = GetComponent<Button>();
        _button!.OnClick += TryLevelUp;
        _refreshAction = refreshAction;
    }

    public void RegisterController(IEnhanceController controller) => _useController = controller;

    /// <summary>The click: buys through the controller, plays the effect and refreshes the whole row.</summary>
    public void TryLevelUp()
    {
        _useController!.TryLevelUp();
        _levelUpEffParticle!.GameObject.SetActive(true);
        _levelUpEffParticle.Play();
        _refreshAction?.Invoke();
    }

    public void RefreshView()
    {
        var controller = _useController!;
        _nowLevelView!.Output(controller.NowLevel);
        if (controller.IsLevelMax())
        {
            _button!.Interactable = false;
            _maxLevelView!.SetActive(true);
            _needResourceView!.GameObject.SetActive(false);
            _showAdView!.SetActive(false);
            return;
        }

        _maxLevelView!.SetActive(false);
        var state = controller.ReadEnhanceableState();
        var (interactable, showPrice) = state switch
        {
            EnhanceableState.EnhanceByUseResource => (true, true),
            EnhanceableState.EnhanceByAd => (true, false),
            EnhanceableState.NotEnhance => (false, true),
            _ => throw new ArgumentException($"{state} is not a state an enhance button shows", "enhanceableState"),
        };
        _button!.Interactable = interactable;
        _needResourceView!.GameObject.SetActive(showPrice);
        _showAdView!.SetActive(!showPrice);
        if (showPrice)
        {
            _needResourceView.Output(controller.NeedResourceToLevelUp);
        }
    }
}
