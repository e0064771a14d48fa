namespace Quarry.Platform.Analytics;

/// <summary>
/// The headless host's analytics SDK: keeps the set-up calls and the recent events in memory (at most
/// <see cref="KeptEvents"/> of them, so an hour of headless play does not grow without end), answers the
/// dependency check with <see cref="DependencyStatus"/> one frame later, and, given a data folder, writes every
/// event to the same event file as the desktop.
/// </summary>
public sealed class HeadlessAnalyticsSdk(string? dataDirectory = null)
    : AnalyticsSdkBase(dataDirectory is null ? null : EventFilePathIn(dataDirectory))
{
    /// <summary>How many of the latest events <see cref="Events"/> holds at least; older ones are let go in batches.</summary>
    public const int KeptEvents = 10_000;

    private readonly List<string> _calls = [];
    private readonly List<AnalyticsEventRecord> _events = [];

    /// <summary>What the next dependency check answers.</summary>
    public AnalyticsDependencyStatus DependencyStatus { get; set; } = AnalyticsDependencyStatus.Available;

    /// <summary>The set-up calls in the order made, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The events in the order sent (the latest ones, see <see cref="KeptEvents"/>).</summary>
    public IReadOnlyList<AnalyticsEventRecord> Events => _events;

    protected override AnalyticsDependencyStatus DependencyAnswer => DependencyStatus;

    protected override void OnCall(string call) => _calls.Add(call);

    protected override void OnEvent(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (_events.Count == 2 * KeptEvents)
        {
            _events.RemoveRange(0, KeptEvents);
        }

        _events.Add(new AnalyticsEventRecord(utc, name, parameters.ToArray()));
    }
}
