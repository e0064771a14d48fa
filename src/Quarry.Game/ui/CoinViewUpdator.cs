using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Refreshes every coin counter of the screen with the player's coins.</summary>
public sealed class CoinViewUpdator : EngineBehaviour
{
    /// <summary>Design time: the counters, refreshed in this order.</summary>
    public List<CoinView> _coinViews = [];

    public void UpdateAll()
    {
        foreach (var view in _coinViews)
        {
            view.Output(User.Data.Coins);
        }
    }
}
