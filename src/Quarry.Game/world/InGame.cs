using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using R3;

/// <summary>
/// The in-game controller of the game scene: play state, the coin count and the stage steps. Every coin gain and
/// payment in the world goes through <see cref="AddCoin"/> and <see cref="Pay"/>, which publish the new count on
/// <see cref="ObtainedCoinsSubject"/>; the live controller mirrors it into <see cref="User.Data"/> and the store.
/// </summary>
public sealed partial class InGame : BehaviourBase
{
    static InGame() => StaticResets.Register(static () =>
    {
        IsPlaying = false;
        ObtainedCoins = 0;
        ObtainedCoinsSubject.Dispose();
        ObtainedCoinsSubject = new Subject<int>();
        _live = null;
    });

    /// <summary>Play is running: set on the first touch, cleared by a game reset and by the stage clear.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>The coin count; loaded from the stored "Coins" by each game reset.</summary>
    public static int ObtainedCoins { get; private set; }

    /// <summary>Publishes every change of <see cref="ObtainedCoins"/>.</summary>
    public static Subject<int> ObtainedCoinsSubject { get; private set; } = new();

    /// <summary>Play is running and the game is not paused.</summary>
    public static bool IsProgressGame() => IsPlaying && !GameManager.IsPaused;

    /// <summary>Adds <paramref name="coins"/> to the count (clamped to the int range) and publishes it.</summary>
    public static void AddCoin(int coins)
    {
        ObtainedCoins = CoinMath.ToCoins((long)ObtainedCoins + coins, nameof(AddCoin));
        ObtainedCoinsSubject.OnNext(ObtainedCoins);
    }

    /// <summary>
    /// Takes <paramref name="coins"/> from the count and publishes it. Callers test <see cref="CanPay"/> first; a
    /// payment the count cannot cover (a payment still running after the stage clear emptied the count) changes
    /// nothing and writes a warning, so no negative balance is ever stored.
    /// </summary>
    public static void Pay(int coins)
    {
        var left = (long)ObtainedCoins - coins;
        if (left < 0)
        {
            Log.Warning($"Pay({coins}) refused: the coin count holds only {ObtainedCoins}");
            return;
        }

        ObtainedCoins = CoinMath.ToCoins(left, nameof(Pay));
        ObtainedCoinsSubject.OnNext(ObtainedCoins);
    }

    /// <summary>
    /// The player holds at least <paramref name="coins"/>: <see cref="User.Data.Coins"/> and the count both cover it
    /// (they are equal in play; after the stage clear the count is 0 until the next stage reloads it).
    /// </summary>
    public static bool CanPay(int coins) => (long)Math.Min(User.Data.Coins, ObtainedCoins) - coins >= 0;

    /// <summary>The most the player can pay now: the smaller of <see cref="User.Data.Coins"/> and the count, never below 0.</summary>
    public static int Payable => Math.Max(0, Math.Min(User.Data.Coins, ObtainedCoins));

    /// <summary>
    /// Sets the count to the wallet the reward screen has just written to <see cref="User.Data.Coins"/> and the store,
    /// without publishing: the next coin change then starts from the rewarded wallet instead of erasing it.
    /// </summary>
    public static void SetRewardedWallet(int walletCoins) => ObtainedCoins = walletCoins;

    /// <summary>
    /// The stage clear as world objects ask for it (an area that opens): clears the stage of the live controller
    /// while play runs; nothing when no controller is live or the stage is already cleared.
    /// </summary>
    public static void ClearStage()
    {
        if (IsPlaying && _live.IsAlive())
        {
            _live!.Clear();
        }
    }
}
