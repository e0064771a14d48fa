/*
 * Pins down the analytics manager's start-up sequence and its static send methods, as seen by the
 * recording SDK in the test world. The manager component asks for a dependency check, and a good
 * answer leads to the four set-up calls and the Initialized flag. The send methods do not depend
 * on that flag or on a component existing, so events are expected to reach the SDK before set-up
 * and after a failed one. Invalid event names are stopped before the SDK and logged as errors.
 */
using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Platform.Analytics;

namespace Quarry.Game.Tests.Analytics;

public sealed class AnalyticsManagerTests : AnalyticsTest
{
    [Fact]
    public void The_SDK_is_set_up_after_its_dependency_check_answers_in_a_later_frame()
    {
        var manager = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        // The first frame only issues the check; its answer arrives in the second. Until then the
        // status holds its pessimistic starting value, so nobody can mistake a pending check for a
        // good one.
        World.Host.Step();
        Assert.Equal(["CheckAndFixDependencies"], World.Sdk.Calls);
        Assert.False(AnalyticsManager.Initialized);
        Assert.Equal(AnalyticsDependencyStatus.UnavailableOther, manager.dependencyStatus);

        World.Host.Step();

        Assert.True(AnalyticsManager.Initialized);
        Assert.Equal(AnalyticsDependencyStatus.Available, manager.dependencyStatus);
        Assert.Equal(5, World.Sdk.Calls.Count);
        Assert.Equal("SetAnalyticsCollectionEnabled(True)", World.Sdk.Calls[1]);
        Assert.Equal("SetUserProperty(sign_up_method, Google)", World.Sdk.Calls[2]);
        // The id is a generated GUID, so only its lower-case, hyphenated form can be checked, not
        // its value.
        Assert.Matches("^SetUserId\\([0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}\\)$", World.Sdk.Calls[3]);
        Assert.Equal("SetSessionTimeoutDuration(00:30:00)", World.Sdk.Calls[4]);
        var debug = World.Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Debug);
        Assert.Contains("Enabling data collection.", debug);
        Assert.Contains("Set user properties.", debug);
        // The slice drops the call's opening text and its closing bracket, leaving the bare id,
        // which must be the same one that was logged.
        Assert.Contains(debug, line => line == "guid: " + World.Sdk.Calls[3]["SetUserId(".Length..^1]);
    }

    [Fact]
    public void A_failed_dependency_check_is_an_error_and_leaves_analytics_uninitialised_but_sending()
    {
        World.Sdk.DependencyStatus = AnalyticsDependencyStatus.UnavailableUpdateRequired;
        var manager = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        World.Host.Step(3);

        Assert.False(AnalyticsManager.Initialized);
        Assert.Equal(AnalyticsDependencyStatus.UnavailableUpdateRequired, manager.dependencyStatus);
        Assert.Contains(World.Errors, line => line.EndsWith("UnavailableUpdateRequired", StringComparison.Ordinal));
        // After a failed check none of the set-up calls may follow.
        Assert.Equal(["CheckAndFixDependencies"], World.Sdk.Calls);

        AnalyticsManager.SendLogEvent("test", new AnalyticsParameter("score", 12345));
        Assert.Equal(["test"], World.EventNames);
    }

    [Fact]
    public void Events_sent_before_the_SDK_is_set_up_reach_it_with_their_parameters_in_order()
    {
        // No manager component has been created in this test, so these calls go through the static
        // methods alone.
        AnalyticsManager.SendLogEvent("app_launch_start_loading");
        AnalyticsManager.SendLogEvent("test", new AnalyticsParameter("score", 12345));
        AnalyticsManager.SendLogEvents("many", [new AnalyticsParameter("b", "x"), new AnalyticsParameter("a", 1.5), new AnalyticsParameter("c", 2)]);

        Assert.Equal(["app_launch_start_loading", "test", "many"], World.EventNames);
        Assert.Empty(World.Sdk.Events[0].Parameters);
        Assert.Equal(["score=12345"], ParametersOf(1));
        // The order b, a, c is deliberately unsorted, so sorting the parameters by name would fail
        // here.
        Assert.Equal(["b=x", "a=1.5", "c=2"], ParametersOf(2));
        Assert.Equal(AnalyticsParameterType.Int, World.Sdk.Events[1].Parameters[0].Type);
    }

    /// <summary>
    /// The limit is inclusive: the alphabet, ten digits and ABCDE make 41 characters and are
    /// refused, while ending in ABCD makes 40 and passes.
    /// </summary>
    [Theory]
    [InlineData(null, "SendLogEvent: eventName is null or empty.")]
    [InlineData("", "SendLogEvent: eventName is null or empty.")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789ABCDE", "SendLogEvent: eventName length error. Must be 40 characters or less.")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789ABCD", null)]
    public void Event_names_are_checked_for_both_sends(string? name, string? error)
    {
        AnalyticsManager.SendLogEvent(name!);
        AnalyticsManager.SendLogEvents(name!, [new AnalyticsParameter("a", 1), new AnalyticsParameter("b", 2)]);

        if (error is null)
        {
            Assert.Equal([name!, name!], World.EventNames);
            Assert.Empty(World.Errors);
        }
        else
        {
            Assert.Empty(World.Sdk.Events);
            // One error from each of the two sends, with the same text, since both methods report
            // under the name SendLogEvent.
            Assert.Equal([error, error], World.Errors);
        }
    }
}
