namespace OrvUL.Scripts.Log.EventLog;

/// <summary>On which play days an event may be sent.</summary>
public enum SendDay
{
    /// <summary>Only on the first play day.</summary>
    Day0 = 0,

    /// <summary>Only on play days 1 to 7.</summary>
    Day1To7 = 1,

    Always = 2,
}
