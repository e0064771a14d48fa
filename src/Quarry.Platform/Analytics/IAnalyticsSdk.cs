namespace Quarry.Platform.Analytics;

/// <summary>
/// The analytics SDK: named events with typed parameters, plus the set-up calls made once at start. Every
/// call is made on the main thread and never throws into the game; events are accepted before the
/// dependency check has answered.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks (and fixes what it can of) the SDK's dependencies; <paramref name="done"/> runs on the main thread in a later frame.</summary>
    void CheckAndFixDependencies(Action<AnalyticsDependencyStatus> done);

    /// <summary>Switches event collection on or off (on until switched off).</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string? value);

    void SetUserId(string? userId);

    /// <summary>How long the app may stay inactive before a new analytics session begins.</summary>
    void SetSessionTimeoutDuration(TimeSpan timeout);

    /// <summary>Sends one event with its parameters, in the order given.</summary>
    void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters);
}
