using OrvUL.Utils;
using Quarry.Engine.Services;
using EnginePrefs = Quarry.Engine.Storage.Prefs;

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
        AllSessionCount = EnginePrefs.GetInt(PrefsKeys.AllSessionCount) + 1;
        TodaySessionCount = LastBootWas(today) ? EnginePrefs.GetInt(PrefsKeys.TodaySessionCount) + 1 : 1;
        EnginePrefs.SetInt(PrefsKeys.AllSessionCount, AllSessionCount);
        EnginePrefs.SetInt(PrefsKeys.TodaySessionCount, TodaySessionCount);
        EnginePrefs.SetInt(PrefsKeys.LastBootYear, today.Year);
        EnginePrefs.SetInt(PrefsKeys.LastBootMonth, today.Month);
        EnginePrefs.SetInt(PrefsKeys.LastBootDay, today.Day);
        EndOfFramePrefsSave.Request();
    }

    public int AllSessionCount { get; }

    public int TodaySessionCount { get; }

    private static bool LastBootWas(DateTime today) =>
        EnginePrefs.HasKey(PrefsKeys.LastBootYear) && EnginePrefs.HasKey(PrefsKeys.LastBootMonth) && EnginePrefs.HasKey(PrefsKeys.LastBootDay)
        && EnginePrefs.GetInt(PrefsKeys.LastBootYear) == today.Year
        && EnginePrefs.GetInt(PrefsKeys.LastBootMonth) == today.Month
        && EnginePrefs.GetInt(PrefsKeys.LastBootDay) == today.Day;
}
