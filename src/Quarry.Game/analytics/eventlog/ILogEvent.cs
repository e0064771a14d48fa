using Quarry.Platform.Analytics;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>An event the <see cref="EventLogger"/> can send: its name, parameters and sending rules.</summary>
public interface ILogEvent
{
    EventLogRepeatState SameLogRepeatState { get; }

    /// <summary>Whether the play-day prefix goes in front of the name.</summary>
    bool UseDayPrefix { get; }

    bool CanSend();

    string GenerateEventName();

    /// <summary>The parameters, in the order they are sent; none or empty for an event without any.</summary>
    AnalyticsParameter[]? GetParameters();
}
