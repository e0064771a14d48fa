using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate;

/// <summary>The in-play panel of the template: coins, stage progress and level.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class UIMain : EngineBehaviour
{
    /// <summary>Design time.</summary>
    public CoinView? _coinView;

    /// <summary>Design time.</summary>
    public ProgressLinearGauge? _gauge;

    /// <summary>Design time.</summary>
    public LevelView? _levelView;

    /// <summary>The coin counter's transform: the point coins fly to.</summary>
    public Transform CoinViewTransform => _coinView!.Transform;

    public void Initialize() => GameObject.SetActive(false);

    public void Activate() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void ShowCoin(int coin) => _coinView!.Output(coin);

    public void ShowProgress(Progress01 percent) => _gauge!.Output(percent);

    public void ShowLevel(int level) => _levelView!.Output(level);
}
