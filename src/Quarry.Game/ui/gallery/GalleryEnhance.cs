using UITemplate.Parts.Scripts.Title.Enhance;

/// <summary>
/// An upgrade of the gallery's title: each level has a price paid from the wallet; with a video player it can also
/// be bought by watching a video while the coins fall short. The level shown starts at 1.
/// </summary>
public sealed class GalleryEnhance : IEnhanceController
{
    private readonly GalleryWallet _wallet;
    private readonly int[] _prices;
    private readonly Action<Action<bool>>? _video;
    private int _bought;

    /// <param name="wallet">Pays the prices.</param>
    /// <param name="prices">The price of each level after the first.</param>
    /// <param name="bought">The levels already bought.</param>
    /// <param name="video">Plays a rewarded video and calls back whether it was completed; none: coins only.</param>
    public GalleryEnhance(GalleryWallet wallet, int[] prices, int bought = 0, Action<Action<bool>>? video = null)
    {
        _wallet = wallet;
        _prices = prices;
        _bought = Math.Clamp(bought, 0, prices.Length);
        _video = video;
    }

    public int NowLevel => _bought + 1;

    public int NeedResourceToLevelUp => IsLevelMax() ? 0 : _prices[_bought];

    public Action? OnStatusChanged { get; set; }

    public bool IsLevelMax() => _bought >= _prices.Length;

    public EnhanceableState ReadEnhanceableState() =>
        _wallet.Coins >= NeedResourceToLevelUp ? EnhanceableState.EnhanceByUseResource
        : _video is not null ? EnhanceableState.EnhanceByAd
        : EnhanceableState.NotEnhance;

    public void TryLevelUp()
    {
        if (IsLevelMax())
        {
            return;
        }

        if (_wallet.TryPay(NeedResourceToLevelUp))
        {
            LevelUp();
        }
        else
        {
            _video?.Invoke(completed =>
            {
                if (completed && !IsLevelMax())
                {
                    LevelUp();
                }
            });
        }
    }

    private void LevelUp()
    {
        _bought++;
        OnStatusChanged?.Invoke();
    }
}
