namespace OrvUL.Manager;

/// <summary>
/// Delays between retries of a failing request: the first retry after <see cref="InitialSeconds"/>, each next
/// one twice as late, never later than <see cref="MaximumSeconds"/>; a success starts over.
/// </summary>
public sealed class RetryBackoff(double initialSeconds, double maximumSeconds)
{
    private double _next = initialSeconds;

    public double InitialSeconds { get; } = initialSeconds;

    public double MaximumSeconds { get; } = maximumSeconds;

    /// <summary>The delay before the coming retry; the one after it doubles.</summary>
    public double NextDelay()
    {
        var delay = _next;
        _next = Math.Min(_next * 2, MaximumSeconds);
        return delay;
    }

    public void Reset() => _next = InitialSeconds;
}
