/*
 * Checks how the stored log record is read and written: its dates in several text forms, and the
 * reflection over static fields behind LogBase.Load and LogBase.Save. The date tests seed
 * GamePrefs, trigger the load with one LogTemplate.All call, then read back the elapsed days, the
 * rewritten dates and the warnings. The test clock stands at 2026-01-05 18:00, from which the
 * expected day counts follow. CultureScope switches the current culture for the length of a test.
 */
using System.Globalization;
using OrvUL.Log;
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Lib;

namespace Quarry.Game.Tests.Analytics;

public sealed class RetentionRecordTests : AnalyticsTest
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    public void Dates_stored_in_the_device_cultures_own_form_are_read_and_rewritten_in_the_round_trip_form(string culture)
    {
        // The scope has to be open before the dates are formatted, so that writing and reading use
        // the same culture. Arabic (Saudi Arabia) matters most here, since its default calendar is
        // not the Gregorian one.
        using var scope = new CultureScope(culture);
        var started = World.Host.WallClock.LocalNow.AddDays(-3);
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "StartDay", started.ToString(CultureInfo.CurrentCulture));
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "LastPlayDay", started.ToString(CultureInfo.CurrentCulture));
        World.StartAnalytics();

        LogTemplate.All(EvAll.NUM);

        Assert.Equal(["Day3_SessionNum"], World.EventNames);
        // The culture's general form has no fractions of a second, so the rewritten date ends in
        // seven zeros.
        Assert.Equal(started.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture) + ".0000000", GamePrefs.GetString(LogBase.PREFS_KEY_PREFIX + "StartDay"));
        Assert.Empty(World.Warnings);
    }

    [Fact]
    public void Round_trip_dates_read_the_same_under_any_culture()
    {
        // Only 3 days and 18 hours lie between this moment and the clock, yet the answer is 4:
        // ElapsedDay counts calendar dates, not full 24-hour spans.
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "StartDay", "2026-01-01T23:59:59.0000000");
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "LastPlayDay", "2026-01-04T08:00:00.0000000");
        using var scope = new CultureScope("fa-IR");

        LogTemplate.All(EvAll.NUM);
        Assert.Equal(4f, LogBase.ElapsedDay);
        Assert.Empty(World.Warnings);
    }

    /// <summary>
    /// An unreadable StartDay is reset to now, giving 0 elapsed days; with a readable one, 1 to 5
    /// January gives 4. Today's count falls from 5 to 1 in all three cases, in the first because
    /// the last play was the day before, in the others because an unreadable LastPlayDay counts as
    /// a new day.
    /// </summary>
    [Theory]
    [InlineData("someday", "2026-01-04T08:00:00.0000000", 0, "StartDay")]
    [InlineData("2026-01-01T08:00:00.0000000", "", 4, "LastPlayDay")]
    [InlineData("2026-01-01T08:00:00.0000000", "YYYYMMDD", 4, "LastPlayDay")]
    public void A_date_that_cannot_be_read_is_reset_with_a_warning(string startDay, string lastPlayDay, int elapsedDays, string field)
    {
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "StartDay", startDay);
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + "LastPlayDay", lastPlayDay);
        GamePrefs.SetFloat(LogBase.PREFS_KEY_PREFIX + "TodaySessionCount", 5);

        LogTemplate.All(EvAll.NUM);

        Assert.Equal(elapsedDays, LogBase.ElapsedDay);
        Assert.Single(World.Warnings, line => line.StartsWith("LOG_SAVE_DATA_" + field, StringComparison.Ordinal));
        Assert.Equal(1f, LogTemplate.Data.TodaySessionCount);
        Assert.Equal("2026-01-05T18:00:00.0000000", LogTemplate.Data.LastPlayDay);
    }

    [Fact]
    public void A_record_loads_and_saves_its_public_static_fields_up_to_the_first_other_one()
    {
        // Text gets no stored value on purpose, so it must keep its initial "t". Hidden and After
        // do get one, which shows that the load passes them by.
        GamePrefs.SetFloat(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.Number), 2.5f);
        GamePrefs.SetInt(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.Flag), 1);
        GamePrefs.SetInt(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.Count), 7);
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.Hidden), "kept out");
        GamePrefs.SetString(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.After), "kept out");

        LogBase.Load<SampleRecord>();

        Assert.Equal((2.5f, true, 7, "t"), (SampleRecord.Number, SampleRecord.Flag, SampleRecord.Count, SampleRecord.Text));
        Assert.Equal(("h", "a"), (SampleRecord.Hidden, SampleRecord.After));
        // Loading another record type must not mark the log's own record as loaded.
        Assert.False(LogBase.isDataLoaded);
        Assert.Contains("<color=yellow>load Log SaveDataNumber : 2.5</color>", World.Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Debug));

        // A null string is saved by writing no key at all, while a false flag is written as 0 over
        // the stored 1.
        SampleRecord.Text = null;
        SampleRecord.Flag = false;
        LogBase.Save<SampleRecord>();
        Assert.Equal(0, GamePrefs.GetInt(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.Flag)));
        Assert.False(GamePrefs.HasKey(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.Text)));
        Assert.False(GamePrefs.HasKey(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.Ignored)));
        Assert.Equal("kept out", GamePrefs.GetString(LogBase.PREFS_KEY_PREFIX + nameof(SampleRecord.After)));
    }

    /// <summary>
    /// The declaration order is part of the test. The walk handles float, bool, int and string
    /// fields and stops at the double, so After is neither loaded nor saved although it is a public
    /// string. Hidden is left out because it is not public.
    /// </summary>
    private sealed class SampleRecord
    {
        public static float Number = 1;
        public static bool Flag;
        public static int Count = -1;
        public static string? Text = "t";
        public static double Ignored = 3;
        internal static string Hidden = "h";
        public static string After = "a";
    }
}
