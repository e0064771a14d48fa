/*
 * Names the integer preference slots where SessionCounter keeps its two counts and the last boot's
 * local date, split into parts.
 */
namespace OrvUL.Util.Sessions;

/// <summary>The session counter's preference keys (all int).</summary>
public static class PrefsKeys
{
    public const string AllSessionCount = "SC_Session";
    public const string TodaySessionCount = "SC_DaySession";
    public const string LastBootYear = "SC_lastYear";
    public const string LastBootMonth = "SC_lastMonth";
    public const string LastBootDay = "SC_lastDay";
}
