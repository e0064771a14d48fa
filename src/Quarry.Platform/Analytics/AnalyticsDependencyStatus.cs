namespace Quarry.Platform.Analytics;

/// <summary>The answer of the analytics SDK's dependency check.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableDisabled,
    UnavailableOther,
}
