using Quarry.Engine.App;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;
using R3;

/// <summary>
/// The player's coins, held here only. <see cref="Coins"/> is the wallet (what <see cref="User.Data.Coins"/> shows and
/// the stored "Coins" keeps: every change writes both at once); <see cref="Count"/> is the stage's coin count, which
/// equals the wallet in play, is emptied by the stage clear and reloaded from the store by each game reset. Every
/// change of the count is published on <see cref="Changed"/>, which the coin views follow. A gain or a payment moves
/// the count and the wallet by the same amount, so a gain while the count is emptied (idle cash taken on the reward
/// screen) adds to the wallet instead of replacing it.
/// </summary>
public static class Wallet
{
    static Wallet() => StaticResets.Register(static () =>
    {
        Coins = 0;
        Count = 0;
        Changed.Dispose();
        Changed = new Subject<int>();
    });

    /// <summary>The wallet: the player's coins, as stored under "Coins".</summary>
    public static int Coins { get; private set; }

    /// <summary>The stage's coin count: the coins play can spend now.</summary>
    public static int Count { get; private set; }

    /// <summary>Publishes the count after every change of it.</summary>
    public static Subject<int> Changed { get; private set; } = new();

    /// <summary>The coins the store holds.</summary>
    public static int Stored => GamePrefs.GetInt(StoreKeys.Coins);

    /// <summary>The most play can pay now: the smaller of the wallet and the count, never below 0.</summary>
    public static int Payable => Math.Max(0, Math.Min(Coins, Count));

    /// <summary>The wallet and the count both cover <paramref name="coins"/>.</summary>
    public static bool CanPay(int coins) => (long)Math.Min(Coins, Count) - coins >= 0;

    /// <summary>The first launch's coins: the store holds <paramref name="coins"/>, which the wallet reads at its next <see cref="Load"/>.</summary>
    public static void Start(int coins) => GamePrefs.SetInt(StoreKeys.Coins, coins);

    /// <summary>The wallet is read back from the store.</summary>
    public static void Load() => Coins = Stored;

    /// <summary>The count is read back from the store (nothing is published).</summary>
    public static void ReloadCount() => Count = Stored;

    /// <summary>The count empties at the stage clear (nothing is published; the wallet and the store keep their coins).</summary>
    public static void EmptyCount() => Count = 0;

    /// <summary>
    /// Adds <paramref name="coins"/> to the count and the wallet (each clamped to the int range, <paramref name="what"/>
    /// naming it in the warning), stores the wallet and publishes the count.
    /// </summary>
    public static void Add(int coins, string what)
    {
        var inStep = Count == Coins;
        Count = CoinMath.ToCoins((long)Count + coins, what);
        Keep(inStep ? Count : CoinMath.ToCoins((long)Coins + coins, what));
        Changed.OnNext(Count);
    }

    /// <summary>
    /// Takes <paramref name="coins"/> from the count and the wallet, stores the wallet and publishes the count. A payment
    /// the count cannot cover (one still running after the stage clear emptied the count) changes nothing and writes a
    /// warning, so no negative balance is ever stored.
    /// </summary>
    public static void Pay(int coins)
    {
        if (!CanPay(coins))
        {
            Log.Warning($"Pay({coins}) refused: the coin count holds only {Payable}");
            return;
        }

        var inStep = Count == Coins;
        Count = CoinMath.ToCoins((long)Count - coins, nameof(Pay));
        Keep(inStep ? Count : CoinMath.ToCoins((long)Coins - coins, nameof(Pay)));
        Changed.OnNext(Count);
    }

    /// <summary>
    /// The reward screen's award: <paramref name="coins"/> (worked out in 64 bits) join the wallet, clamped with a
    /// warning that names the reward wallet; the wallet is stored, the count becomes the whole wallet (the next stage
    /// starts from it) and is published. Returns the new wallet.
    /// </summary>
    public static int Reward(long coins)
    {
        Keep(CoinMath.ToCoins(Coins + coins, "reward wallet"));
        Count = Coins;
        Changed.OnNext(Count);
        return Coins;
    }

    private static void Keep(int coins)
    {
        Coins = coins;
        GamePrefs.SetInt(StoreKeys.Coins, coins);
    }
}
