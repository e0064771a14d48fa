using OrvUL.Utils;
using Quarry.Engine.Services;
using Quarry.Engine.Storage;

namespace OrvUL.Util.Sessions;

/// <summary>
/// Counts one app session when made: in total, and on today's local calendar day (a new day starts again at 1).
/// The counts and today's date are stored at once and saved at the end of the frame.
/// </summary>
public sealed class SessionCounter
{
    public SessionCounter()
    {
        var today = WallClock.LocalNow;
        AllSessionCount = GamePrefs.GetInt(PrefsKeys.AllSessionCount) + 1;
        TodaySessionCount = LastBootWas(today) ? GamePrefs.GetInt(PrefsKeys.TodaySessionCount) + 1 : 1;
        GamePrefs.SetInt(PrefsKeys.AllSessionCount, AllSessionCount);
        GamePrefs.SetInt(PrefsKeys.TodaySessionCount, TodaySessionCount);
        GamePrefs.SetInt(PrefsKeys.LastBootYear, today.Year);
        GamePrefs.SetInt(PrefsKeys.LastBootMonth, today.Month);
        GamePrefs.SetInt(PrefsKeys.LastBootDay, today.Day);
        EndOfFramePrefsSave.Request();
    }

    public int AllSessionCount { get; }

    public int TodaySessionCount { get; }

    private static bool LastBootWas(DateTime today) =>
        GamePrefs.HasKey(PrefsKeys.LastBootYear) && GamePrefs.HasKey(PrefsKeys.LastBootMonth) && GamePrefs.HasKey(PrefsKeys.LastBootDay)
        && GamePrefs.GetInt(PrefsKeys.LastBootYear) == today.Year
        && GamePrefs.GetInt(PrefsKeys.LastBootMonth) == today.Month
        && GamePrefs.GetInt(PrefsKeys.LastBootDay) == today.Day;
}
