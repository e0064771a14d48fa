using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate;

/// <summary>
/// The idle-cash screen: it shows the time away and the coins earned meanwhile, and grants them plain or, after a
/// completed rewarded video, multiplied by the boost ratio. A failed or cancelled video grants nothing and leaves
/// the screen open.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class UIIdleCash : EngineBehaviour
{
    /// <summary>Design time: the time away.</summary>
    internal Text? _idleTimeText;

    /// <summary>Design time: the coins earned while away.</summary>
    internal CoinView? _coinView;

    /// <summary>Design time: watch a video to boost.</summary>
    internal Button? _adBoostButton;

    /// <summary>Design time: the boost's multiplier.</summary>
    internal int _boostRatio = 2;

    /// <summary>Design time: take the plain amount.</summary>
    internal Button? _getButton;

    private int _idleCashAmount;
    private Action? _flowEndAction;
    private Action<bool>? _boostCompletion;

    public event Action? OnBoostButtonTapped;

    public event Action? OnBoostSucceeded;

    /// <param name="onGetIdleCash">Grants the coins.</param>
    /// <param name="rewardAdAction">Plays a rewarded video and calls back whether it was completed.</param>
    public void Initialize(Action<int> onGetIdleCash, Action<Action<bool>> rewardAdAction)
    {
        ArgumentNullException.ThrowIfNull(onGetIdleCash);
        ArgumentNullException.ThrowIfNull(rewardAdAction);
        GameObject.SetActive(false);
        _adBoostButton!.OnClick += () =>
        {
            OnBoostButtonTapped?.Invoke();
            rewardAdAction(_boostCompletion ??= completed =>
            {
                if (!completed)
                {
                    return;
                }

                OnBoostSucceeded?.Invoke();
                onGetIdleCash(CoinMath.ToCoins((long)_boostRatio * _idleCashAmount, "The boosted idle cash"));
                End();
            });
        };
        _getButton!.OnClick += () =>
        {
            onGetIdleCash(_idleCashAmount);
            End();
        };
    }

    public void Activate(TimeSpan idleTime, int idleCash)
    {
        _idleTimeText!.Content = idleTime.ToString(@"d\dhh\hmm\m", System.Globalization.CultureInfo.InvariantCulture);
        _coinView!.Output(idleCash);
        _idleCashAmount = idleCash;
        GameObject.SetActive(true);
    }

    public void SetFlowEndAction(Action action) => _flowEndAction = action;

    private void End()
    {
        GameObject.SetActive(false);
        _flowEndAction?.Invoke();
    }
}
