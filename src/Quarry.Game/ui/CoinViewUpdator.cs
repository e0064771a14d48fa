using System.Diagnostics.CodeAnalysis;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Refreshes every coin counter of the screen with the player's coins.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CoinViewUpdator : EngineBehaviour
{
    /// <summary>Design time: the counters, refreshed in this order.</summary>
    public List<CoinView> _coinViews = [];

    public void UpdateAll()
    {
        foreach (var view in _coinViews)
        {
            view.Output(Wallet.Coins);
        }
    }
}
