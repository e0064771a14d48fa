using OrvUL.Manager;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Analytics;

/// <summary>A host that registered no analytics SDK drops events with one error.</summary>
public sealed class MissingSdkTests : WorldTest
{
    [Fact]
    public void Events_are_dropped_with_a_single_error()
    {
        AnalyticsManager.SendLogEvent("one");
        TarnLog.Send(LogKey.Event_0110_Retry, null, string.Empty);

        var errors = Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Error);
        Assert.Equal(["Analytics: the host registered no analytics SDK; events are dropped"], errors);
    }
}
