/// <summary>
/// Tuning of the coins earned while the game is closed. On a return after at least <see cref="MinAwayMinutes"/>, the
/// time away (at most <see cref="MaxAwayHours"/>) earns, per minute, <see cref="CoinsPerMinutePerArea"/> for each open
/// area, <see cref="CoinsPerMinutePerLevel"/> for each upgrade level bought and <see cref="CoinsPerMinutePerWorker"/>
/// for each hired worker.
/// </summary>
public sealed class OfflineParams
{
    /// <summary>The shortest absence that earns, in minutes.</summary>
    public float MinAwayMinutes = 5f;

    /// <summary>The longest absence that earns, in hours: a longer one earns as much as this.</summary>
    public float MaxAwayHours = 4f;

    public float CoinsPerMinutePerArea = 4f;

    public float CoinsPerMinutePerLevel = 1f;

    public float CoinsPerMinutePerWorker = 3f;
}
