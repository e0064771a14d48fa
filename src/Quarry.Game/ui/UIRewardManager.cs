using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using UITemplate;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Binds the reward screen to the game: it opens with the stage-clear sound, shows the wallet, plays the roulette's
/// stop sound and then a rewarded video when the roulette stops, adds
/// the coin amount times the confirmed ratio to the wallet, and moves the game to the next stage once per opening.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class UIRewardManager : EngineBehaviour
{
    /// <summary>Design time: the reward screen.</summary>
    public UIReward? _uiReward;

    /// <summary>Design time: shows the coin amount the screen was opened with.</summary>
    public Text? _obtainedCoins;

    private MainUIsManager? _uisManager;

    public void Initialized(MainUIsManager uisManager)
    {
        _uisManager = uisManager;
        _uiReward!.Initialize();
    }

    /// <summary>Opens the reward screen for <paramref name="coins"/> with a new reward record and fresh hooks.</summary>
    public void ShowRewardUI(int coins)
    {
        var record = new RewardRecord();
        _uiReward!.Initialize();
        record.ingameConins = coins;
        record.walletCoins = Wallet.Coins;
        _uiReward.SetReadHoldCoinFunc(() => record.walletCoins);
        _uiReward.SetRewardAdAction(done => PlayRewardAd(record, done));
        _uiReward.SetConfirmBoostRatioAction(ratio => ConfirmBoostRatio(record, ratio));
        _uiReward.Activate(record.ingameConins);
        _obtainedCoins!.Content = record.ingameConins.ToString(CultureInfo.InvariantCulture);
        AudioManager.PlaySE(AudioSEIndex.CLEAR);
    }

    public void HideRewardUI() => _uiReward!.GameObject.SetActive(false);

    private void PlayRewardAd(RewardRecord record, Action<bool> done)
    {
        AudioManager.PlaySE(AudioSEIndex.ROULETTE);
        GameManager.IsAcceptInGameTouch = false;
        GameManager.SendLogEventRewardStart();
        void Completed(bool watched)
        {
            done(watched);
            if (watched)
            {
                GameManager.SendLogEventRewardComp();
                Log.Debug("広告再生完了");
                AdvanceStage(record);
            }
        }

        if (!AdRoutineHost.TryStart(nameof(UIRewardManager), ads => ads.ShowRewardedVideo(Completed)))
        {
            Completed(false);
        }
    }

    /// <summary>
    /// Adds the coin amount times the whole part of <paramref name="ratio"/> to the <see cref="Wallet"/> (in 64 bits,
    /// clamped), which stores it, makes it the in-game count (a boosted reward reaches it after the next stage has
    /// already reloaded the count) and refreshes the coin views.
    /// </summary>
    private void ConfirmBoostRatio(RewardRecord record, float ratio)
    {
        var r = (int)ratio;
        record.walletCoins = Wallet.Reward((long)record.ingameConins * r);
        _uiReward!.AppearNextBtn(1f);
        if (r == 1)
        {
            AdvanceStage(record);
            GameManager.PlayInt();
        }
    }

    /// <summary>Hides the screen and starts the next stage, once per opening.</summary>
    private void AdvanceStage(RewardRecord record)
    {
        if (record.IsStageAdvanced)
        {
            return;
        }

        record.IsStageAdvanced = true;
        _uisManager!.OnClickRewardsNext();
    }
}
