namespace Brindle.BRUL.Utils;

/// <summary>Lap times between snapshots: the first lap starts the clock, each later one gives the seconds since the last.</summary>
internal sealed class SnapClock
{
    private double? _last;

    public string Lap(double now)
    {
        var previous = _last;
        _last = now;
        return previous is null ? "0.00sec (start snap time.)" : string.Format("{0,3:F2}sec", now - previous.Value);
    }
}
