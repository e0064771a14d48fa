namespace Quarry.Desktop.Balance;

/// <summary>What one scripted player's minutes of play showed, as the player's process hands it to the report.</summary>
public sealed record PlayerRecord
{
    public required int Seed { get; init; }

    /// <summary>Each session's length in minutes of play, in order.</summary>
    public required List<double> SessionMinutes { get; init; }

    /// <summary>The minutes away before each session after the first.</summary>
    public required List<double> AwayMinutes { get; init; }

    /// <summary>Each area opened and each level bought, at its minute of play.</summary>
    public List<UnlockEvent> Unlocks { get; init; } = [];

    /// <summary>Coins gained in each whole minute of play (the idle cash of a return included).</summary>
    public List<long> CoinsPerMinute { get; init; } = [];

    /// <summary>Coins the idle-cash screen paid out over all returns.</summary>
    public long OfflineCoins { get; set; }

    /// <summary>The longest stretch, in minutes of play, in which nothing on offer was affordable.</summary>
    public double LongestUnaffordableMinutes { get; set; }

    /// <summary>Where that stretch began, in minutes of play.</summary>
    public double LongestUnaffordableAt { get; set; }

    /// <summary>Per worker (by its label): seconds seen and seconds without work.</summary>
    public Dictionary<string, WorkerTime> Workers { get; init; } = [];

    /// <summary>At the end nothing was left on offer: every area open and every level bought.</summary>
    public bool AllBought { get; set; }

    public int FinalCoins { get; set; }

    public int FinalLevel { get; set; }

    public int AreasOpen { get; set; }

    /// <summary>Warnings and errors the game logged.</summary>
    public int Warnings { get; set; }

    public int Errors { get; set; }
}

/// <summary>One purchase: an area opened (<see cref="Level"/> 0) or a level bought, by the area's id.</summary>
public sealed record UnlockEvent(string Area, int Level, double Minute);

/// <summary>A worker's seconds under watch and of those the seconds without work.</summary>
public sealed record WorkerTime
{
    public double Seconds { get; set; }

    public double IdleSeconds { get; set; }
}
