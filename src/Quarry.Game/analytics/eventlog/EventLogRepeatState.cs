namespace OrvUL.Scripts.Log.EventLog;

/// <summary>Whether an event name may be sent again.</summary>
public enum EventLogRepeatState
{
    /// <summary>At most once per install.</summary>
    Once = 0,

    Every = 1,
}
