/*
 * Checks which events the logger lets through, under which names, and what it keeps in the
 * preferences. A send compares the play day with the requested day range, adds a day prefix if
 * asked, and for once-only events looks the full name up in the stored list of sent names. The
 * play day comes from a first-launch stamp that the day reader writes when none usable exists, so
 * the order of clock changes and reader or logger creation matters. Stored data may be damaged,
 * and then counts as absent.
 */
using System.Globalization;
using OrvUL.Scripts.Log.EventLog;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.Analytics;

public sealed class EventLoggerTests : AnalyticsTest
{
    [Fact]
    public void A_once_event_goes_out_on_its_first_request_only_also_after_a_relaunch()
    {
        // Each send uses a fresh logger, so the duplicate can only be caught through the stored
        // list. Values 7 and 8 produce different names and so count as different events.
        new EventLogger().SendLog(SendDay.Day0, new LogEventSample(7));
        new EventLogger().SendLog(SendDay.Day0, new LogEventSample(7));
        new EventLogger().SendLog(SendDay.Day0, new LogEventSample(8));
        var firstLaunch = World.EventNames;
        Assert.Equal(["TestValue=7"], ParametersOf(0));

        // An hour later still falls in the first play day, so Day0 events remain eligible and only
        // the stored list holds back value 7.
        World.Relaunch(TimeSpan.FromHours(1));
        new EventLogger().SendLog(SendDay.Day0, new LogEventSample(7));
        new EventLogger().SendLog(SendDay.Day0, new LogEventSample(9));

        Assert.Equal(["Day00600_Sample_GetCoin_07", "Day00600_Sample_GetCoin_08"], firstLaunch);
        Assert.Equal(["Day00600_Sample_GetCoin_09"], World.EventNames);
    }

    [Fact]
    public void The_sample_component_sends_its_coin_count_on_its_first_frame_once_per_install()
    {
        // The count is set after the component is added but before any frame has run, which is
        // early enough because the component sends on its first frame.
        new GameObject("Sample").AddComponent<LogEventSampleSender>()._coinCount = 5;
        Assert.Empty(World.EventNames);
        World.Host.Step(3);

        Assert.Equal(["Day00600_Sample_GetCoin_05"], World.EventNames);
        Assert.Equal(["TestValue=5"], ParametersOf(0));
    }

    [Fact]
    public void An_every_event_goes_out_each_time_and_its_name_is_recorded_once()
    {
        var logger = new EventLogger();
        for (var i = 0; i < 3; i++)
        {
            logger.SendLog(SendDay.Always, "Repeat", null, useDayPrefix: true, EventLogRepeatState.Every);
        }

        logger.SendLog(SendDay.Always, "Plain", null, useDayPrefix: false, EventLogRepeatState.Every);

        Assert.Equal(["ALLRepeat", "ALLRepeat", "ALLRepeat", "Plain"], World.EventNames);
        // The stored name includes the prefix, as sent, and repeated sends do not lengthen the
        // list.
        Assert.Equal("""{"_sentLogs":["ALLRepeat","Plain"]}""", GamePrefs.GetString(EventLogPrefsKey.SentLogData));
    }

    /// <summary>
    /// Day1To7 includes both ends and its prefix carries the actual day, so day 3 gives Day3_x.
    /// Always ignores the day and uses ALL, and a negative day, from a clock set back, does not
    /// count as Day0.
    /// </summary>
    [Theory]
    [InlineData(0, SendDay.Day0, "Day0_x")]
    [InlineData(1, SendDay.Day0, null)]
    [InlineData(0, SendDay.Day1To7, null)]
    [InlineData(1, SendDay.Day1To7, "Day1_x")]
    [InlineData(3, SendDay.Day1To7, "Day3_x")]
    [InlineData(7, SendDay.Day1To7, "Day7_x")]
    [InlineData(8, SendDay.Day1To7, null)]
    [InlineData(-1, SendDay.Day0, null)]
    [InlineData(12, SendDay.Always, "ALL_x")]
    public void The_play_day_decides_whether_and_under_which_prefix_an_event_goes_out(int playDay, SendDay sendDay, string? sent)
    {
        FirstLaunchDaysAgo(playDay);

        new EventLogger().SendLog(sendDay, "_x", null, useDayPrefix: true, EventLogRepeatState.Every);

        Assert.Equal(sent is null ? [] : [sent], World.EventNames);
    }

    [Fact]
    public void Play_days_count_local_calendar_days_not_hours()
    {
        // 23:30 local on the first day, then 00:30 local on the next: one play day apart.
        World.Host.WallClock.Set(new DateTime(2026, 1, 5, 14, 30, 0, DateTimeKind.Utc));
        // Creating the reader is what stamps the first launch; the instance itself is not needed.
        // The chosen instant is 23:30 local time only at nine hours ahead of UTC.
        _ = new PlayDayReader();
        World.Host.WallClock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(1, new PlayDayReader().PlayDayCount);
    }

    [Fact]
    public void The_first_launch_is_stamped_as_a_negative_binary_local_time_holding_the_UTC_instant()
    {
        Assert.Equal(0, new PlayDayReader().PlayDayCount);

        var value = long.Parse(GamePrefs.GetString(EventLogPrefsKey.FirstAwakeTime), CultureInfo.InvariantCulture);
        Assert.True(value < 0);
        // DateTime's binary form keeps the ticks in the low 62 bits and the kind in the top two.
        // For local times the ticks are those of the UTC instant, and the kind is 2, binary 10,
        // which sets the sign bit and makes the number negative.
        Assert.Equal(World.Host.WallClock.UtcNow.Ticks, value & 0x3FFF_FFFF_FFFF_FFFF);
        Assert.Equal(2, (int)((ulong)value >> 62));
    }

    [Fact]
    public void A_stamp_written_by_the_platform_date_form_reads_back()
    {
        // The kind must be marked as UTC before converting, so that ToBinary writes a local stamp
        // for the right instant.
        var firstLaunch = DateTime.SpecifyKind(World.Host.WallClock.UtcNow.AddDays(-2), DateTimeKind.Utc).ToLocalTime();
        GamePrefs.SetString(EventLogPrefsKey.FirstAwakeTime, firstLaunch.ToBinary().ToString(CultureInfo.InvariantCulture));

        Assert.Equal(2, new PlayDayReader().PlayDayCount);
    }

    /// <summary>
    /// The cases are text, digits with trailing letters, a number too large for a long, and a
    /// number that parses but must still be refused as a stamp.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("12abc")]
    [InlineData("99999999999999999999")]
    [InlineData("-1")]
    public void A_damaged_first_launch_stamp_is_taken_as_absent_with_a_warning(string damaged)
    {
        GamePrefs.SetString(EventLogPrefsKey.FirstAwakeTime, damaged);

        Assert.Equal(0, new PlayDayReader().PlayDayCount);

        Assert.Contains(World.Warnings, line => line.Contains("EL_AwakeTime", StringComparison.Ordinal) && line.Contains(damaged, StringComparison.Ordinal));
        Assert.NotEqual(damaged, GamePrefs.GetString(EventLogPrefsKey.FirstAwakeTime));
        // The first reader replaced the damaged text, so a second one reads a good stamp and stays
        // on day 0.
        Assert.Equal(0, new PlayDayReader().PlayDayCount);
    }

    /// <summary>
    /// Besides text that is not JSON, these cover a missing list, a bare array, an element of the
    /// wrong type and a text cut off midway.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("[\"ALLRepeat\"]")]
    [InlineData("""{"_sentLogs":[1]}""")]
    [InlineData("""{"_sentLogs":["a",""")]
    public void A_damaged_sent_log_is_taken_as_absent_with_a_warning_and_rewritten_on_the_next_send(string damaged)
    {
        GamePrefs.SetString(EventLogPrefsKey.SentLogData, damaged);

        var logger = new EventLogger();
        logger.SendLog(SendDay.Always, "Once", null, useDayPrefix: false, EventLogRepeatState.Once);

        Assert.Equal(["Once"], World.EventNames);
        Assert.Contains(World.Warnings, line => line.Contains("EL_SentLogs", StringComparison.Ordinal) && line.Contains(damaged, StringComparison.Ordinal));
        Assert.Equal("""{"_sentLogs":["Once"]}""", GamePrefs.GetString(EventLogPrefsKey.SentLogData));
    }

    [Fact]
    public void A_stored_sent_log_is_read_back_so_once_events_stay_sent()
    {
        // The non-ASCII name checks that stored names compare equal after being read back, not
        // just plain ones.
        GamePrefs.SetString(EventLogPrefsKey.SentLogData, """{"_sentLogs":["Once","日本"]}""");

        var logger = new EventLogger();
        logger.SendLog(SendDay.Always, "Once", null, useDayPrefix: false, EventLogRepeatState.Once);
        logger.SendLog(SendDay.Always, "日本", null, useDayPrefix: false, EventLogRepeatState.Once);
        logger.SendLog(SendDay.Always, "New", null, useDayPrefix: false, EventLogRepeatState.Once);

        Assert.Equal(["New"], World.EventNames);
        Assert.Empty(World.Warnings);
    }

    [Fact]
    public void Sends_in_one_frame_reach_the_disk_in_one_commit_at_its_end()
    {
        var logger = new EventLogger();
        logger.SendLog(SendDay.Always, "First", null, useDayPrefix: false, EventLogRepeatState.Once);
        logger.SendLog(SendDay.Always, "Second", null, useDayPrefix: false, EventLogRepeatState.Once);
        // OnDisk first waits for any save under way, so null here means that no save had been
        // started, not that one was slow.
        Assert.Null(World.OnDisk(EventLogPrefsKey.SentLogData));

        World.Host.Step();

        Assert.Equal("""{"_sentLogs":["First","Second"]}""", World.OnDisk(EventLogPrefsKey.SentLogData));
        // Creating the logger also stamped the first launch, and that value goes out with the same
        // end-of-frame save.
        Assert.NotNull(World.OnDisk(EventLogPrefsKey.FirstAwakeTime));
    }

    [Fact]
    public void The_logger_component_makes_its_logger_when_it_registers()
    {
        var first = new Quarry.Engine.Core.GameObject("first").AddComponent<EventLoggerBehaviour>();
        var second = new Quarry.Engine.Core.GameObject("second").AddComponent<EventLoggerBehaviour>();

        Assert.NotNull(first.EventLogger);
        // Only the first component registers; the duplicate is left without a logger, so code must
        // not assume that every component has one.
        Assert.Null(second.EventLogger);
        Assert.True(GamePrefs.HasKey(EventLogPrefsKey.FirstAwakeTime));
    }

    /// <summary>
    /// Makes the current play day equal to the given number by stamping the first launch with the
    /// clock moved back, then restoring it. This needs a store without a stamp, since an existing
    /// one would be kept. A negative number puts the first launch in the future: -1 stamps
    /// tomorrow.
    /// </summary>
    private void FirstLaunchDaysAgo(int days)
    {
        var clock = World.Host.WallClock;
        var now = clock.UtcNow;
        clock.Set(now.AddDays(-days));
        _ = new PlayDayReader();
        clock.Set(now);
    }
}
