using System.Diagnostics.CodeAnalysis;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Refreshes every coin counter of the screen with the player's coins.</summary>
public sealed class CoinViewUpdator : EngineBehaviour
{
    /// <summary>Design time: the counters, refreshed in this order.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public List<CoinView> _coinViews = [];

    public void UpdateAll()
    {
        foreach (var view in _coinViews)
        {
            view.Output(Wallet.Coins);
        }
    }
}
