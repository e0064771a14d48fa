/*
 * Drives the static LogTemplate calls in a test world and checks what reaches the recording
 * analytics SDK: names, parameters and order. A day number in an event name counts from the stored
 * StartDay, and a new store starts at day 0. The record is loaded by the first LogTemplate call,
 * so tests seed GamePrefs under LogBase.PREFS_KEY_PREFIX before it. Events raised before
 * World.StartAnalytics wait in a queue, which a LogTemplate component empties on a frame step, or
 * the next event call empties without one.
 */
using OrvUL.Log;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.Analytics;

public sealed class RetentionLogTests : AnalyticsTest
{
    [Fact]
    public void Going_to_the_background_sends_the_session_length_and_count_and_returning_starts_a_new_session_time()
    {
        World.StartAnalytics();
        new GameObject("Log").AddComponent<LogTemplate>();
        // The fraction shows two roundings: the event carries 95 whole seconds, while the stored
        // total keeps about 95.6, which the range check below allows for.
        World.Host.StepSeconds(95.6f);

        World.Host.Background();

        Assert.Equal(["Day0_SessionTime", "Day0_SessionNum"], World.EventNames);
        Assert.Equal(["Seconds=95"], ParametersOf(0));
        Assert.Equal(Quarry.Platform.Analytics.AnalyticsParameterType.Double, World.Sdk.Events[0].Parameters[0].Type);
        Assert.Equal(["SessionCount=1"], ParametersOf(1));
        Assert.InRange(LogTemplate.Data.TotalSessionTime, 95.5f, 95.7f);

        World.Host.Return();
        // No frame is stepped after the return, so the zero comes from the return itself and not
        // from a later update.
        Assert.Equal(0, LogTemplate.SessionTime);
    }

    /// <summary>
    /// Loading counts the present session before the event is built: 8 earlier sessions today
    /// become 9 and are sent as "9", while 9 become 10 and are sent as "Over10". In the last case
    /// the previous play was yesterday, so the 12 is dropped and the count starts again at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 8, "9")]
    [InlineData(0, 9, "Over10")]
    [InlineData(0, 15, "Over10")]
    [InlineData(1, 12, "1")]
    public void Todays_session_count_is_sent_up_to_nine_then_as_over_ten_and_a_new_day_starts_at_one(int lastPlayedDaysAgo, int sessionsBefore, string sent)
    {
        var now = World.Host.WallClock.LocalNow;
        // Three days back gives the Day3 prefix in all four cases, independent of the last play
        // day.
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "StartDay", RoundTrip(now.AddDays(-3)));
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "LastPlayDay", RoundTrip(now.AddDays(-lastPlayedDaysAgo)));
        GamePrefs.SetFloat(LogBase.PREFS_KEY_PREFIX + "TodaySessionCount", sessionsBefore);
        World.StartAnalytics();

        LogTemplate.All(EvAll.NUM);

        Assert.Equal(["Day3_SessionNum"], World.EventNames);
        Assert.Equal([$"SessionCount={sent}"], ParametersOf(0));
    }

    [Fact]
    public void Events_raised_before_analytics_is_ready_are_sent_once_it_is_in_the_order_raised()
    {
        LogTemplate.Retention0(EvRetention0.SPLASH);
        LogTemplate.All(EvAll.NUM);
        // The component is what sends the queue on a frame step. Three frames without analytics
        // must leave the queue intact, and one frame after the start must empty it.
        new GameObject("Log").AddComponent<LogTemplate>();
        World.Host.Step(3);
        Assert.Empty(World.Sdk.Events);

        World.StartAnalytics();
        World.Host.Step();

        Assert.Equal(["Day0_P00_010_Sprash", "Day0_SessionNum"], World.EventNames);
    }

    [Fact]
    public void Once_analytics_is_ready_a_new_event_goes_out_before_the_queued_ones()
    {
        // There is no component and no frame step here, so the queue can only leave through the
        // third call. That call sends its own event first, then the waiting ones in the order they
        // were raised: 100, 0, 50.
        LogTemplate.Retention0(EvRetention0.LOADING_0);
        LogTemplate.Retention0(EvRetention0.LOADING_50);
        World.StartAnalytics();

        LogTemplate.Retention0(EvRetention0.LOADING_100);

        Assert.Equal(["Day0_P00_040_Loading100", "Day0_P00_020_Loading0", "Day0_P00_030_Loading50"], World.EventNames);
    }

    /// <summary>
    /// TITLE puts the last two digits of the play count after the P: 1 gives P01, 12 gives P12 and
    /// 123 gives P23. SPLASH stays at P00 even with a play count of 1. The spelling "Sprash" is
    /// part of the event name and has to match exactly.
    /// </summary>
    [Theory]
    [InlineData(EvRetention0.SPLASH, 1, "Day0_P00_010_Sprash")]
    [InlineData(EvRetention0.TITLE, 1, "Day0_P01_010_Top")]
    [InlineData(EvRetention0.TITLE, 12, "Day0_P12_010_Top")]
    [InlineData(EvRetention0.TITLE, 123, "Day0_P23_010_Top")]
    public void First_day_steps_are_named_with_the_play_count_where_it_belongs(EvRetention0 step, int playCount, string name)
    {
        GamePrefs.SetFloat(LogBase.PREFS_KEY_PREFIX + "PlayCount", playCount);
        World.StartAnalytics();

        LogTemplate.Retention0(step);
        // The repeat shows that Retention0 does not filter duplicates; a caller that wants a step
        // once has to ask isSent.
        LogTemplate.Retention0(step);

        Assert.Equal([name, name], World.EventNames);
        Assert.Empty(ParametersOf(0));
    }

    [Fact]
    public void First_day_steps_are_not_sent_from_the_second_day_on()
    {
        // A start date of yesterday makes ElapsedDay 1, and Retention0 then drops the step without
        // queuing it.
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "StartDay", RoundTrip(World.Host.WallClock.LocalNow.AddDays(-1)));
        World.StartAnalytics();

        LogTemplate.Retention0(EvRetention0.SPLASH);

        Assert.Empty(World.Sdk.Events);
        Assert.Equal(1f, LogBase.ElapsedDay);
    }

    /// <summary>
    /// The nameless default value gives a warning on days 1 and 7, the two ends of the range. Days
    /// 0 and 8 lie outside it and return silently, so a missing warning there is expected.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_day_one_to_seven_event_without_a_name_sends_nothing(int day, bool warned)
    {
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "StartDay", RoundTrip(World.Host.WallClock.LocalNow.AddDays(-day)));
        World.StartAnalytics();

        LogTemplate.Retention(default);

        Assert.Empty(World.Sdk.Events);
        Assert.Empty(World.Errors);
        Assert.Equal(warned ? 1 : 0, World.Warnings.Count(line => line.Contains("EvRetention", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_test_event_carries_the_counts_and_both_dates_and_the_callers_parameters_last()
    {
        var now = World.Host.WallClock.LocalNow;
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "StartDay", RoundTrip(now.AddDays(-2)));
        // One hour before the test clock's 18:00 is still the same day, so today's count goes from
        // 1 to 2 and the total from 4 to 5. The event reports this stored date, not the time of
        // the present launch.
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "LastPlayDay", RoundTrip(now.AddHours(-1)));
        GamePrefs.SetFloat(LogBase.PREFS_KEY_PREFIX + "SessionCount", 4);
        GamePrefs.SetFloat(LogBase.PREFS_KEY_PREFIX + "TodaySessionCount", 1);
        World.StartAnalytics();

        LogTemplate.All(EvAll.Test, [LogBase.TextParameter("Extra", "yes")]);

        Assert.Equal(["Day2_TextLog"], World.EventNames);
        Assert.Equal(
            ["SessionCount=5", "TodaySessionCount=2", $"StartDay={RoundTrip(now.AddDays(-2))}", $"LastPlayDay={RoundTrip(now.AddHours(-1))}", "Extra=yes"],
            ParametersOf(0));
    }

    [Fact]
    public void The_first_call_counts_the_session_once_and_stores_the_dates_in_the_round_trip_form()
    {
        // The second call must find the record loaded and leave the count at 1. The frame step is
        // needed before the OnDisk check, because stored values reach the disk when a frame ends.
        LogTemplate.All(EvAll.NUM);
        LogTemplate.All(EvAll.NUM);
        World.Host.Step();

        Assert.Equal("2026-01-05T18:00:00.0000000", GamePrefs.GetString(LogBase.PREFS_KEY_PREFIX + "StartDay"));
        Assert.Equal("2026-01-05T18:00:00.0000000", World.OnDisk(LogBase.PREFS_KEY_PREFIX + "LastPlayDay"));
        Assert.Equal(1f, GamePrefs.GetFloat(LogBase.PREFS_KEY_PREFIX + "SessionCount"));
        Assert.True(LogBase.isDataLoaded);
    }

    [Fact]
    public void Play_counts_and_sent_marks_are_stored()
    {
        // The store is empty, so the result of 2 shows that the play count starts from 1, not 0.
        LogTemplate.AddPlayCount();

        Assert.Equal(2f, GamePrefs.GetFloat(LogBase.PREFS_KEY_PREFIX + "PlayCount"));
        // Asking is also what marks: the first isSent call for SPLASH answers false and stores 1,
        // so the next two answer true. TITLE is not marked, so it keeps answering false and leaves
        // no key.
        Assert.Equal([false, true, true], new[] { LogTemplate.isSent(EvRetention0.SPLASH), LogTemplate.isSent(EvRetention0.SPLASH), LogTemplate.isSent(EvRetention0.SPLASH) });
        Assert.Equal(1, GamePrefs.GetInt("LOG_EvRetentionSPLASH"));
        Assert.Equal([false, false], new[] { LogTemplate.isSent(EvRetention0.TITLE), LogTemplate.isSent(EvRetention0.TITLE) });
        Assert.False(GamePrefs.HasKey("LOG_EvRetentionTITLE"));
    }

    [Fact]
    public void Asking_for_day_zero_before_the_record_is_loaded_logs_an_error_and_answers_from_the_default_date()
    {
        // No LogTemplate call comes first, so the record is still unloaded; the question does not
        // load it.
        Assert.False(LogBase.isDay00());
        Assert.Equal(["ログの初期化が終わってない！！"], World.Errors);
    }

    /// <summary>
    /// Builds the text form in which the record stores dates: seven fraction digits, no offset, and
    /// the invariant culture so that the test machine's calendar and separators have no influence.
    /// </summary>
    private static string RoundTrip(DateTime local) => local.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff", System.Globalization.CultureInfo.InvariantCulture);
}
