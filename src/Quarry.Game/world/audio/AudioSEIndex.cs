/// <summary>
/// The effect numbers of the game scene's sounds, the world's and the interface's: each is the index of its
/// source in the in-game player's list
/// (<see cref="AudioSEManager"/>), in the order <see cref="WorldAudioBuilder"/> places them, with the clip and the
/// volume that source plays at.
/// </summary>
public static class AudioSEIndex
{
    /// <summary>The dig point brings up a stone.</summary>
    public const int DIG = 0;

    /// <summary>The smash point crushes a stone.</summary>
    public const int SMASH = 1;

    /// <summary>The player picks up a money pile.</summary>
    public const int COIN = 2;

    /// <summary>An upgrade area completes a purchase.</summary>
    public const int UPGRADE = 3;

    /// <summary>A customer buys at the counter.</summary>
    public const int CASH = 4;

    /// <summary>A customer finishes a craft.</summary>
    public const int CRAFT = 5;

    /// <summary>Stones are packed into a box.</summary>
    public const int BOX = 6;

    /// <summary>A gear starts turning.</summary>
    public const int GEAR_CLICK = 7;

    /// <summary>A gear is spun by a touch.</summary>
    public const int GEAR_WHIRR = 8;

    /// <summary>A box is set down on the trolley.</summary>
    public const int TROLLEY = 9;

    /// <summary>A miner's cart takes its box off the trolley.</summary>
    public const int CART = 10;

    /// <summary>A button of the interface is clicked.</summary>
    public const int TAP = 11;

    /// <summary>An item lands on the player's stack.</summary>
    public const int POP = 12;

    /// <summary>A stage is cleared and the reward screen opens.</summary>
    public const int CLEAR = 13;

    /// <summary>The reward roulette's arrow stops.</summary>
    public const int ROULETTE = 14;

    /// <summary>The clip (content path) and volume of each effect number, in index order.</summary>
    public static IReadOnlyList<(string Clip, float Volume)> Sounds { get; } =
    [
        ("Sounds/dig", 0.45f),
        ("Sounds/smash", 0.6f),
        ("Sounds/coin", 0.9f),
        ("Sounds/upgrade", 1f),
        ("Sounds/cash", 0.8f),
        ("Sounds/craft", 0.7f),
        ("Sounds/box", 0.7f),
        ("Sounds/gear_click", 0.6f),
        ("Sounds/gear_whirr", 0.8f),
        ("Sounds/trolley", 0.6f),
        ("Sounds/cart", 0.6f),
        ("Sounds/tap", 0.7f),
        ("Sounds/pop", 0.5f),
        ("Sounds/clear", 0.9f),
        ("Sounds/roulette", 0.8f),
    ];
}
