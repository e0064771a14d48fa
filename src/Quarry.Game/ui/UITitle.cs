using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using UITemplate.Parts.Scripts.Title.Enhance;
using UITemplate.Parts.Scripts.Title.Interact;
using UITemplate.Parts.Scripts.Title.Progress;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate;

/// <summary>
/// The title panel shown before play: coins, level, stage-progress markers and gauge, the settings, skin and no-ads
/// buttons, what begins the game, and the enhance buttons driven by the game's controllers.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class UITitle : EngineBehaviour
{
    /// <summary>Design time: the coin counter.</summary>
    internal CoinView? _coinView;

    /// <summary>Design time: the level view.</summary>
    internal LevelView? _levelView;

    /// <summary>Design time: the stage markers.</summary>
    internal ProgressPointView? _progressPointView;

    /// <summary>Design time: the progress gauge.</summary>
    internal ProgressGaugeView? _progressGaugeView;

    /// <summary>Design time: opens the settings.</summary>
    internal Button? _settingButton;

    /// <summary>Design time: opens the skins.</summary>
    internal Button? _skinButton;

    /// <summary>Design time: offers the removal of ads.</summary>
    internal Button? _noAdsButton;

    private IGameBeginInteraction? _gameBeginInteraction;
    private EnhanceButtonsView? _enhanceButtonsView;

    public CoinView? CoinView => _coinView;

    public LevelView? LevelView => _levelView;

    public ProgressPointView? ProgressPointView => _progressPointView;

    public ProgressGaugeView? ProgressGaugeView => _progressGaugeView;

    public Button? SettingButton => _settingButton;

    public Button? SkinButton => _skinButton;

    public Button? NoAdsButton => _noAdsButton;

    /// <summary>Resets the markers, finds what begins the game and hides the title.</summary>
    public void Initialize()
    {
        _progressPointView!.Initialize();
        _gameBeginInteraction = ActiveDescendants.FindFirst<IGameBeginInteraction>(GameObject);
        GameObject.SetActive(false);
    }

    public void RegisterEnhanceControllers(IEnhanceController[] enhanceControllers)
    {
        _enhanceButtonsView = ActiveDescendants.FindFirst<EnhanceButtonsView>(GameObject);
        _enhanceButtonsView!.Construct();
        _enhanceButtonsView.RegisterEnhanceControllers(enhanceControllers);
    }

    /// <summary>Calls <paramref name="callback"/> whenever the game-begin interaction fires; a title without one ignores it.</summary>
    public void RegisterGameBeginCallback(Action callback)
    {
        if (_gameBeginInteraction is not null)
        {
            _gameBeginInteraction.OnBeginGame += callback;
        }
    }

    /// <summary>Refreshes the enhance buttons; only after <see cref="RegisterEnhanceControllers"/>.</summary>
    public void Refresh() => _enhanceButtonsView!.RefreshView();

    public void Activate() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);
}
