namespace Quarry.Platform.Analytics;

/// <summary>
/// The headless host's analytics SDK: keeps every set-up call and event in memory, answers the dependency
/// check with <see cref="DependencyStatus"/> one frame later, and, given a data folder, writes the same event
/// file as the desktop.
/// </summary>
public sealed class HeadlessAnalyticsSdk(string? dataDirectory = null)
    : AnalyticsSdkBase(dataDirectory is null ? null : EventFilePathIn(dataDirectory))
{
    private readonly List<string> _calls = [];
    private readonly List<AnalyticsEventRecord> _events = [];

    /// <summary>What the next dependency check answers.</summary>
    public AnalyticsDependencyStatus DependencyStatus { get; set; } = AnalyticsDependencyStatus.Available;

    /// <summary>The set-up calls in the order made, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The events in the order sent.</summary>
    public IReadOnlyList<AnalyticsEventRecord> Events => _events;

    protected override AnalyticsDependencyStatus DependencyAnswer => DependencyStatus;

    protected override void OnCall(string call) => _calls.Add(call);

    protected override void OnEvent(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters) =>
        _events.Add(new AnalyticsEventRecord(utc, name, parameters.ToArray()));
}
