namespace Quarry.Platform.Analytics;

/// <summary>The desktop's analytics SDK: every event becomes one line of <c>&lt;data folder&gt;/analytics/events.jsonl</c>.</summary>
public sealed class DesktopAnalyticsSdk(string dataDirectory) : AnalyticsSdkBase(EventFilePathIn(dataDirectory));
