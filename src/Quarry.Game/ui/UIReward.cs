using System.Diagnostics.CodeAnalysis;
using System.Collections;
using Quarry.Engine.Routines;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;
using UITemplate.Scripts.Helpers;
using UITemplate.Scripts.Reward;
using UITemplate.Scripts.Reward.Roulette;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate;

/// <summary>
/// The stage-clear reward screen: a roulette arrow swings over the ratio zones ×2 to ×5 while the amount of the
/// zone under it is shown. Stopping the arrow asks the rewarded-ad hook for the boosted ratio; the get-coin button
/// takes the plain amount. The game binds wallets, ads and stages through the hooks.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class UIReward : EngineBehaviour
{
    /// <summary>Design time: the tuning asset.</summary>
    public UIRewardParameters? _parameters;

    /// <summary>Design time: the arrow driver.</summary>
    public RatioRoulette? _roulette;

    /// <summary>Design time: takes the plain coins (ratio 1).</summary>
    public Button? _getCoinButton;

    /// <summary>Design time: the amount of the zone under the arrow.</summary>
    public CoinView? _adCoinView;

    /// <summary>Design time: not written by the flow.</summary>
    public CoinView? _baseCoinView;

    /// <summary>Design time: the player's coins.</summary>
    public CoinView? _holdCoinView;

    private Func<int>? _readHoldCoinFunc;
    private Action<Action<bool>>? _rewardAdAction;
    private Action<int>? _coinControlAction;
    private Action<float>? _confirmBoostRatioAction;
    private Action<bool>? _flowEndAction;

    /// <summary>Required before <see cref="Activate"/>: reads the player's coins.</summary>
    public void SetReadHoldCoinFunc(Func<int> func) => _readHoldCoinFunc = func;

    /// <summary>Plays a rewarded video and calls the completion callback with whether it was watched to its reward.</summary>
    public void SetRewardAdAction(Action<Action<bool>> action) => _rewardAdAction = action;

    public void SetCoinControlAction(Action<int> action) => _coinControlAction = action;

    public void SetConfirmBoostRatioAction(Action<float> action) => _confirmBoostRatioAction = action;

    public void SetFlowEndAction(Action<bool> action) => _flowEndAction = action;

    public void Initialize() => GameObject.SetActive(false);

    public void Close() => GameObject.SetActive(false);

    /// <summary>Shows the screen and starts its flow on the common root, so the flow outlives the screen being hidden.</summary>
    public void Activate(int baseCoinAmount)
    {
        _roulette!.Initialize(_parameters!.RouletteSpeedRatio);
        GameObject.SetActive(true);
        OrvCommon.Inst!.StartRoutine(RewardFlow(baseCoinAmount));
    }

    /// <summary>Hides the get-coin button and shows it again <paramref name="delayTime"/> seconds of game time later.</summary>
    public void AppearNextBtn(float delayTime) => OrvCommon.Inst!.StartRoutine(AppearNextBtnRoutine(delayTime));

    private static int Amount(float ratio, int baseCoinAmount) =>
        CoinMath.ToCoins((long)Math.Ceiling((double)ratio * baseCoinAmount), "reward amount");

    private IEnumerator AppearNextBtnRoutine(float delayTime)
    {
        var button = _getCoinButton!.GameObject;
        button.SetActive(false);
        yield return new WaitSeconds(delayTime);
        button.SetActive(true);
    }

    private IEnumerator RewardFlow(int baseCoinAmount)
    {
        _holdCoinView!.Output(_readHoldCoinFunc!());
        var coinRatio = 0f;
        _roulette!.Ignite(ratio =>
        {
            _rewardAdAction?.Invoke(watched => coinRatio = watched ? ratio : 1f);
        });
        _getCoinButton!.OnClick += () => coinRatio = 1f;
        var liveAmount = new DisposableRoutines(this);
        liveAmount.Add(StartRoutine(ApplyRouletteResult(baseCoinAmount)));
        while (coinRatio <= 0f)
        {
            yield return null;
        }

        liveAmount.Dispose();
        _roulette.Break();
        _getCoinButton.RemoveAllClickListeners();
        _confirmBoostRatioAction?.Invoke(coinRatio);
        _coinControlAction?.Invoke(Amount(coinRatio, baseCoinAmount));
        _holdCoinView.Output(_readHoldCoinFunc());
        _flowEndAction?.Invoke(coinRatio != 1f);
    }

    private IEnumerator ApplyRouletteResult(int baseCoinAmount)
    {
        while (true)
        {
            _adCoinView!.Output(Amount(_roulette!.NowArrowRatio, baseCoinAmount));
            yield return null;
        }
    }
}
