/*
 * Checks the events sent by TarnLog.Send: the name is "ALL" plus the key's title, and the caller's
 * parameters come before a fixed tail of app name, start day, today's and total session counts,
 * and stage. The start stamp, session counts and sent-log data live in GamePrefs and are shared by
 * later launches. World.Relaunch moves the clock and begins a new process over the same store,
 * with an empty event list.
 */
using OrvUL.Scripts.Log.EventLog;
using Quarry.Engine.Storage;
using Quarry.Platform.Analytics;

namespace Quarry.Game.Tests.Analytics;

public sealed class TarnLogTests : AnalyticsTest
{
    [Fact]
    public void The_first_event_of_an_install_has_no_start_day_and_later_ones_carry_the_stored_stamp()
    {
        // The first send stores the start stamp but goes out without it; the second reads the
        // stored one.
        TarnLog.Send(LogKey.Event_0010_Splash, null, string.Empty);
        TarnLog.Send(LogKey.Event_0030_HomeDisplay, null, string.Empty);

        Assert.Equal(["ALLEvent_0010_Splash", "ALLEvent_0030_HomeDisplay"], World.EventNames);
        Assert.Equal(["AppName=Vellum Drift", "StartDay=(none)", "TodaySessionCount=1", "TotalSessionCount=1", "StageID=1"], ParametersOf(0));
        // "(none)" is how ParametersOf prints a missing text, so the raw parameter is checked to
        // be null and not a literal "(none)".
        Assert.Null(World.Sdk.Events[0].Parameters[1].Text);
        var stamp = GamePrefs.GetString(EventLogPrefsKey.FirstAwakeTime);
        Assert.Equal(["AppName=Vellum Drift", $"StartDay={stamp}", "TodaySessionCount=1", "TotalSessionCount=1", "StageID=1"], ParametersOf(1));
        Assert.Equal(
            [AnalyticsParameterType.String, AnalyticsParameterType.String, AnalyticsParameterType.Int, AnalyticsParameterType.Int, AnalyticsParameterType.Int],
            World.Sdk.Events[1].Parameters.Select(p => p.Type));
    }

    [Fact]
    public void Added_parameters_come_first_and_the_stage_is_read_when_sent()
    {
        GamePrefs.SetInt("StageID", 4);
        // The stored stage has to be loaded before sending, because the event takes the stage from
        // the loaded progress.
        StageDataManager.LoadProgress();
        TarnLog.Send(LogKey.Event_1100_Enhance, [new AnalyticsParameter("EnhanceID", "Dig01"), new AnalyticsParameter("EnhanceLevel", "3")], string.Empty);

        var names = World.Sdk.Events[0].Parameters.Select(p => p.Name);
        Assert.Equal(["EnhanceID", "EnhanceLevel", "AppName", "StartDay", "TodaySessionCount", "TotalSessionCount", "StageID"], names);
        Assert.Equal("StageID=4", ParametersOf(0)[^1]);
    }

    /// <summary>
    /// The last case is a number with no matching key: it has no title, so the bare "ALL" is sent
    /// instead of nothing or an exception.
    /// </summary>
    [Theory]
    [InlineData(LogKey.Event_0010_Splash, "ALLEvent_0010_Splash")]
    [InlineData(LogKey.Event_0020_GameLoading, "ALLEvent_0020_GameLoading")]
    [InlineData(LogKey.Event_0030_HomeDisplay, "ALLEvent_0030_HomeDisplay")]
    [InlineData(LogKey.Event_0040_1stPlay, "ALLEvent_0040_1stPlay")]
    [InlineData(LogKey.Event_0100_StageClear, "ALLEvent_0100_StageClear")]
    [InlineData(LogKey.Event_0110_Retry, "ALLEvent_0110_Retry")]
    [InlineData(LogKey.Event_1000_INTStart, "ALLEvent_1000_INTStart")]
    [InlineData(LogKey.Event_1010_INTComp, "ALLEvent_1010_INTComp")]
    [InlineData(LogKey.Event_1050_RWDStart, "ALLEvent_1050_RWDStart")]
    [InlineData(LogKey.Event_1060_RWDComp, "ALLEvent_1060_RWDComp")]
    [InlineData(LogKey.Event_1100_Enhance, "ALLEvent_1100_Enhance")]
    [InlineData(LogKey.Event_1150_PlayTime, "ALLEvent_1150_PlayTime")]
    [InlineData((LogKey)99, "ALL")]
    public void Each_key_goes_out_as_ALL_and_its_title_on_every_day(LogKey key, string name)
    {
        // Thirty days later the name still has no day in it, unlike the retention events. The
        // differing third arguments show that this text does not affect the name, and the second
        // send that repeats are not held back.
        World.Host.WallClock.Advance(TimeSpan.FromDays(30));
        TarnLog.Send(key, null, "ignored");
        TarnLog.Send(key, null, string.Empty);

        Assert.Equal([name, name], World.EventNames);
    }

    [Fact]
    public void A_launch_is_counted_once_per_process_and_per_day()
    {
        TarnLog.Send(LogKey.Event_0010_Splash, null, string.Empty);
        TarnLog.Send(LogKey.Event_0010_Splash, null, string.Empty);
        // Skipping the app name and start day leaves the two session counts.
        Assert.Equal(["TodaySessionCount=1", "TotalSessionCount=1"], ParametersOf(1).Skip(2).Take(2));

        // Two hours after 18:00 is the same day, so both counts become 2. The relaunch one day
        // later restarts today's count at 1 while the total goes on to 3.
        World.Relaunch(TimeSpan.FromHours(2));
        TarnLog.Send(LogKey.Event_0010_Splash, null, string.Empty);
        Assert.Equal(["TodaySessionCount=2", "TotalSessionCount=2"], ParametersOf(0).Skip(2).Take(2));

        World.Relaunch(TimeSpan.FromDays(1));
        TarnLog.Send(LogKey.Event_0010_Splash, null, string.Empty);
        Assert.Equal(["TodaySessionCount=1", "TotalSessionCount=3"], ParametersOf(0).Skip(2).Take(2));
    }

    [Fact]
    public void A_damaged_stored_value_never_stops_a_later_launch_from_sending()
    {
        TarnLog.Send(LogKey.Event_0010_Splash, null, string.Empty);
        // Both values are damaged after a first send has stored good ones: one is JSON cut off in
        // the middle, the other a date in a different form. The relaunch forces them to be read
        // again, which gives two warnings, no error, and an event that still goes out.
        GamePrefs.SetString(EventLogPrefsKey.SentLogData, "{\"_sentLogs\":[");
        GamePrefs.SetString(EventLogPrefsKey.FirstAwakeTime, "2026/01/05 18:00");
        World.Relaunch(TimeSpan.FromMinutes(5));

        TarnLog.Send(LogKey.Event_0020_GameLoading, [new AnalyticsParameter("GameLoading", "0％")], string.Empty);

        Assert.Equal(["ALLEvent_0020_GameLoading"], World.EventNames);
        Assert.Equal(2, World.Warnings.Count);
        Assert.Empty(World.Errors);
    }
}
