/*
 * Registers an SDK whose every method throws, then sends events by each of the game's routes and
 * starts the analytics manager. The test passes only if no exception escapes to the caller and the
 * failures appear in the error log instead. It reads Errors and not World.Sdk, because that
 * property casts to the recording SDK and would itself throw here.
 */
using OrvUL.Log;
using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Platform.Analytics;

namespace Quarry.Game.Tests.Analytics;

/// <summary>An SDK that throws from every call must never stop the flow that sent an event.</summary>
public sealed class FailingSdkTests() : AnalyticsTest(() => new ThrowingSdk())
{
    [Fact]
    public void Every_way_of_sending_returns_and_logs_the_failure()
    {
        TarnLog.Send(LogKey.Event_0010_Splash, null, string.Empty);
        AnalyticsManager.SendLogEvent("test", new AnalyticsParameter("score", 12345));
        LogTemplate.All(EvAll.NUM);
        new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        // The manager makes its dependency check while frames run, so the exception arises inside
        // the host's step and must be caught there too.
        World.Host.Step(3);

        Assert.False(AnalyticsManager.Initialized);
        Assert.Contains(World.Errors, line => line.Contains("ALLEvent_0010_Splash", StringComparison.Ordinal) && line.Contains("SDK is down", StringComparison.Ordinal));
        Assert.Contains(World.Errors, line => line.Contains("event test", StringComparison.Ordinal));
        Assert.Contains(World.Errors, line => line.Contains("dependency check failed", StringComparison.Ordinal));
    }

    private sealed class ThrowingSdk : IAnalyticsSdk
    {
        public void CheckAndFixDependencies(Action<AnalyticsDependencyStatus> done) => throw Down();

        public void SetAnalyticsCollectionEnabled(bool enabled) => throw Down();

        public void SetUserProperty(string name, string? value) => throw Down();

        public void SetUserId(string? userId) => throw Down();

        public void SetSessionTimeoutDuration(TimeSpan timeout) => throw Down();

        public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters) => throw Down();

        /// <summary>
        /// Builds a new exception for each call without throwing it; the message is what the log
        /// assertion looks for.
        /// </summary>
        private static InvalidOperationException Down() => new("SDK is down");
    }
}
