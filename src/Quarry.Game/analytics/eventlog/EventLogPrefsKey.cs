namespace OrvUL.Scripts.Log.EventLog;

/// <summary>The event logger's preference keys.</summary>
public static class EventLogPrefsKey
{
    /// <summary>The first launch's local date and time, in the 64-bit binary date form as decimal text.</summary>
    public const string FirstAwakeTime = "EL_AwakeTime";

    public const string AwakeAppCount = "EL_AwakeApp";

    /// <summary>The JSON of <see cref="EventLog.SentLogData"/>.</summary>
    public const string SentLogData = "EL_SentLogs";
}
