using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate;

/// <summary>
/// The retry screen after a failed stage: retry free, retry after a completed rewarded video, or skip. It tells
/// the host through its flow-end action (true: retry) and does not hide itself; the host closes it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class UIRetry : EngineBehaviour
{
    /// <summary>Design time: the coins at stake.</summary>
    internal CoinView? _coinView;

    /// <summary>Design time: retry free.</summary>
    internal Button? _retryButton;

    /// <summary>Design time: retry after a rewarded video.</summary>
    internal Button? _retryAdButton;

    /// <summary>Design time: give up the retry.</summary>
    internal Button? _skipButton;

    private Action<bool>? _flowEndAction;

    public CoinView? CoinView => _coinView;

    /// <param name="rewardEndAction">Plays a rewarded video and calls back whether it was completed.</param>
    public void Initialize(Action<Action<bool>> rewardEndAction)
    {
        ArgumentNullException.ThrowIfNull(rewardEndAction);
        GameObject.SetActive(false);
        _retryAdButton!.OnClick += () => rewardEndAction(completed =>
        {
            if (completed)
            {
                _flowEndAction?.Invoke(true);
            }
        });
        _skipButton!.OnClick += () => _flowEndAction?.Invoke(false);
        _retryButton!.OnClick += () => _flowEndAction?.Invoke(true);
    }

    public void Activate(int coinAmount)
    {
        _coinView!.Output(coinAmount);
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    public void SetFlowEndAction(Action<bool> action) => _flowEndAction = action;
}
