using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The root of the in-game interface: the in-game controller resets it on every stage load, refreshes its coin
/// counters on every coin change and opens the reward screen on the stage clear; its click entry points are what
/// the scene's buttons bind to.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MainUIsManager : EngineBehaviour
{
    /// <summary>Design time: the in-game controller.</summary>
    public InGame? _inGame;

    /// <summary>Design time: the reward binding.</summary>
    public UIRewardManager? _uiRewardManager;

    /// <summary>Design time: refreshes every coin counter.</summary>
    public CoinViewUpdator? _coinViewUpdator;

    /// <summary>Design time: the title panel's scene object, shown on every stage load until play starts.</summary>
    public GameObject? _uiTitle;

    /// <summary>Design time: the retry button.</summary>
    public Transform? _retryBtn;

    /// <summary>Design time: the level caption.</summary>
    public Text? _levelText;

    /// <summary>On each stage (re)load: coin counters, the reward binding, the title, the retry button hidden.</summary>
    public void InitializedUIs()
    {
        _coinViewUpdator!.UpdateAll();
        _uiRewardManager!.Initialized(this);
        ShowUITitle();
        HideRetryBtn();
    }

    public void UpdateCoinViews() => _coinViewUpdator!.UpdateAll();

    public void ShowUITitle()
    {
        _levelText!.Content = "level " + User.Data.Level.ToString(CultureInfo.InvariantCulture);
        _uiTitle!.SetActive(true);
    }

    public void HideUITitle() => _uiTitle!.SetActive(false);

    public void ShowUIReward(int coin)
    {
        _uiRewardManager!.ShowRewardUI(coin);
        HideRetryBtn();
    }

    public void HideUIReward() => _uiRewardManager!.HideRewardUI();

    /// <summary>The reward screen's next step: the screen hides and the next stage begins.</summary>
    public void OnClickRewardsNext()
    {
        _uiRewardManager!.HideRewardUI();
        _inGame!.NextStage();
    }

    public void ShowRetryBtn() => _retryBtn!.GameObject.SetActive(true);

    public void HideRetryBtn() => _retryBtn!.GameObject.SetActive(false);

    public void OnClickRetryBtn() => _inGame!.Retry();
}
