using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using R3;

/// <summary>
/// The in-game controller of the game scene: play state, the faces of the coin count and the stage steps. Every coin
/// gain and payment in the world goes through <see cref="AddCoin"/> and <see cref="Pay"/>, which move the
/// <see cref="Wallet"/> and publish the new count on <see cref="ObtainedCoinsSubject"/>.
/// </summary>
public sealed partial class InGame : BehaviourBase
{
    static InGame() => StaticResets.Register(static () =>
    {
        IsPlaying = false;
        _live = null;
    });

    /// <summary>Play is running: set on the first touch, cleared by a game reset and by the stage clear.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>The coin count (<see cref="Wallet.Count"/>); loaded from the stored "Coins" by each game reset.</summary>
    public static int ObtainedCoins => Wallet.Count;

    /// <summary>Publishes every change of <see cref="ObtainedCoins"/>.</summary>
    public static Subject<int> ObtainedCoinsSubject => Wallet.Changed;

    /// <summary>Play is running and the game is not paused.</summary>
    public static bool IsProgressGame() => IsPlaying && !GameManager.IsPaused;

    /// <summary>Adds <paramref name="coins"/> to the count (clamped to the int range) and publishes it.</summary>
    public static void AddCoin(int coins) => Wallet.Add(coins, nameof(AddCoin));

    /// <summary>
    /// Takes <paramref name="coins"/> from the count and publishes it. Callers test <see cref="CanPay"/> first; a
    /// payment the count cannot cover changes nothing and writes a warning (<see cref="Wallet.Pay"/>).
    /// </summary>
    public static void Pay(int coins) => Wallet.Pay(coins);

    /// <summary>
    /// The player holds at least <paramref name="coins"/>: <see cref="User.Data.Coins"/> and the count both cover it
    /// (they are equal in play; after the stage clear the count is 0 until the next stage reloads it).
    /// </summary>
    public static bool CanPay(int coins) => Wallet.CanPay(coins);

    /// <summary>The most the player can pay now: the smaller of <see cref="User.Data.Coins"/> and the count, never below 0.</summary>
    public static int Payable => Wallet.Payable;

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
