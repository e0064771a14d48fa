/// <summary>The coins of the gallery scene: granted by its screens, paid by its enhance buttons, in memory only.</summary>
public sealed class GalleryWallet
{
    public GalleryWallet(int coins) => Coins = coins;

    public event Action? Changed;

    public int Coins { get; private set; }

    public void Add(int coins)
    {
        Coins = CoinMath.ToCoins((long)Coins + coins, "The gallery wallet");
        Changed?.Invoke();
    }

    public bool TryPay(int coins)
    {
        if (coins > Coins)
        {
            return false;
        }

        Coins -= coins;
        Changed?.Invoke();
        return true;
    }
}
