namespace Quarry.Platform.Analytics;

/// <summary>One event as the headless analytics SDK took it.</summary>
public sealed record AnalyticsEventRecord(DateTime TimeUtc, string Name, IReadOnlyList<AnalyticsParameter> Parameters);
