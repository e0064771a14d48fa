using System.Globalization;
using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Storage;
using Quarry.Platform.Analytics;
using EngineLog = Quarry.Engine.Logging.Log;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>
/// Sends events through <see cref="AnalyticsManager"/> when their play day allows, with the play-day prefix
/// ("Day" and the day number, or "ALL" for every day) in front of the name, and remembers every name sent
/// in "EL_SentLogs" so an event sent once per install is never sent again. The store is saved at the end of
/// the frame of a send.
/// </summary>
public sealed class EventLogger
{
    private readonly PlayDayReader _playDayReader;
    private readonly SentLogData _sentLogData;

    public EventLogger()
    {
        _playDayReader = new PlayDayReader();
        _sentLogData = ReadSentLogs();
    }

    /// <summary>Sends <paramref name="logEvent"/> when it can be sent and <paramref name="sendDay"/> allows today.</summary>
    public void SendLog(SendDay sendDay, ILogEvent logEvent)
    {
        ArgumentNullException.ThrowIfNull(logEvent);
        if (!logEvent.CanSend() || !IsSendDay(sendDay))
        {
            return;
        }

        var eventName = logEvent.GenerateEventName();
        if (logEvent.UseDayPrefix)
        {
            eventName = DayPrefix(sendDay) + eventName;
        }

        Send(eventName, logEvent.GetParameters(), logEvent.SameLogRepeatState);
    }

    /// <summary>Sends a named event when <paramref name="sendDay"/> allows today.</summary>
    public void SendLog(SendDay sendDay, string eventName, AnalyticsParameter[]? parameters, bool useDayPrefix, EventLogRepeatState repeatState)
    {
        if (IsSendDay(sendDay))
        {
            Send(useDayPrefix ? DayPrefix(sendDay) + eventName : eventName, parameters, repeatState);
        }
    }

    private static SentLogData ReadSentLogs()
    {
        var stored = GamePrefs.GetString(EventLogPrefsKey.SentLogData);
        if (stored.Length == 0)
        {
            return new SentLogData();
        }

        if (SentLogData.TryParse(stored, out var data, out var problem))
        {
            return data;
        }

        EngineLog.Warning($"\"{EventLogPrefsKey.SentLogData}\" cannot be read ({problem}); it is taken as absent. It held: {stored}");
        return data;
    }

    private bool IsSendDay(SendDay sendDay)
    {
        var day = _playDayReader.PlayDayCount;
        return sendDay switch
        {
            SendDay.Day0 => day == 0,
            SendDay.Day1To7 => day is >= 1 and <= 7,
            SendDay.Always => true,
            _ => throw new ArgumentOutOfRangeException(nameof(sendDay), sendDay, "Not a send day"),
        };
    }

    private string DayPrefix(SendDay sendDay) => sendDay switch
    {
        SendDay.Day0 or SendDay.Day1To7 => "Day" + _playDayReader.PlayDayCount.ToString(CultureInfo.InvariantCulture),
        SendDay.Always => "ALL",
        _ => throw new ArgumentException("Not a send day: " + sendDay, nameof(sendDay)),
    };

    private void Send(string eventName, AnalyticsParameter[]? parameters, EventLogRepeatState repeatState)
    {
        if (repeatState == EventLogRepeatState.Once && _sentLogData.Contains(eventName))
        {
            return;
        }

        if (parameters is null || parameters.Length == 0)
        {
            AnalyticsManager.SendLogEvent(eventName);
        }
        else if (parameters.Length == 1)
        {
            AnalyticsManager.SendLogEvent(eventName, parameters[0]);
        }
        else
        {
            AnalyticsManager.SendLogEvents(eventName, parameters);
        }

        if (_sentLogData.Add(eventName))
        {
            GamePrefs.SetString(EventLogPrefsKey.SentLogData, _sentLogData.ToJson());
        }

        EndOfFramePrefsSave.Request();
    }
}
