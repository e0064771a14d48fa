namespace Quarry.Desktop.Balance;

/// <summary>What <c>quarry balance</c> was asked to play and where it writes the report.</summary>
public sealed record BalanceOptions
{
    /// <summary>One player's total minutes of play.</summary>
    public double Minutes { get; init; } = 60;

    /// <summary>Back-to-back sessions the minutes are split into.</summary>
    public int Sessions { get; init; } = 1;

    public int Players { get; init; } = 1;

    /// <summary>The first player's seed; the others count up from it.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The most minutes away between two sessions.</summary>
    public double Away { get; init; }

    /// <summary>One tuning file, or two to compare; none: the shipped one.</summary>
    public IReadOnlyList<string> Tunings { get; init; } = [];

    /// <summary>The report's folder (new or empty); none for a player's own process.</summary>
    public string? Out { get; init; }

    /// <summary>Where a player's own process writes a replay of each session (<c>session-1.qreplay</c>, ...); none: not recorded.</summary>
    public string? Replays { get; init; }
}
