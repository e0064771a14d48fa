using OrvUL.Scripts.Log.EventLog;
using OrvUL.Util.Sessions;
using Quarry.Engine.App;
using Quarry.Engine.Storage;
using Quarry.Platform.Analytics;
using EngineLog = Quarry.Engine.Logging.Log;

/// <summary>
/// The publisher's event set: each <see cref="LogKey"/> goes out on every day as "ALL" and its title, every
/// time, with the caller's parameters first, then "AppName", "StartDay", "TodaySessionCount",
/// "TotalSessionCount" and the current "StageID". The first event of a process counts the launch.
/// </summary>
public sealed class TarnLog : ILogEvent, IDisposable
{
    private static readonly Dictionary<LogKey, string> _logTitle = Enum.GetValues<LogKey>().ToDictionary(key => key, key => key.ToString());
    private static EventLogger? _inst;
    private static SessionCounter? _sessionCounter;

    private readonly LogKey _key;
    private readonly List<AnalyticsParameter>? _addParam;
    private readonly List<AnalyticsParameter> _defaultParam;

    static TarnLog()
    {
        StaticResets.Register(static () =>
        {
            _inst = null;
            _sessionCounter = null;
        });
    }

    /// <summary>Builds the event; the default parameters are read now, "StageID" when it is sent.</summary>
    public TarnLog(LogKey key, List<AnalyticsParameter>? addParam)
    {
        _key = key;
        _addParam = addParam;
        var counter = _sessionCounter ??= new SessionCounter();
        var startDay = GamePrefs.HasKey(EventLogPrefsKey.FirstAwakeTime) ? GamePrefs.GetString(EventLogPrefsKey.FirstAwakeTime) : null;
        _defaultParam =
        [
            new AnalyticsParameter("AppName", "Vellum Drift"),
            new AnalyticsParameter("StartDay", startDay),
            new AnalyticsParameter("TodaySessionCount", counter.TodaySessionCount),
            new AnalyticsParameter("TotalSessionCount", counter.AllSessionCount),
        ];
    }

    /// <summary>The publisher events' logger, made on first use.</summary>
    public static EventLogger Inst => _inst ??= new EventLogger();

    public EventLogRepeatState SameLogRepeatState { get; set; } = EventLogRepeatState.Every;

    /// <summary>Kept with the event; the event name does not use it.</summary>
    public string AdditionalEventName { get; set; } = string.Empty;

    public bool UseDayPrefix => true;

    /// <summary>
    /// Sends the publisher event <paramref name="key"/> with <paramref name="addParam"/> in front of the
    /// defaults. Never throws: a failure is logged and the caller's flow goes on.
    /// </summary>
    public static void Send(LogKey key, List<AnalyticsParameter>? addParam, string additionalEventName)
    {
        try
        {
            using var logEvent = new TarnLog(key, addParam) { AdditionalEventName = additionalEventName };
            Inst.SendLog(SendDay.Always, logEvent);
        }
        catch (Exception ex)
        {
            EngineLog.Error($"TarnLog: {key} was not sent: {ex.GetType().Name}: {ex.Message}");
        }
    }

    public bool CanSend() => true;

    public string GenerateEventName() => _logTitle.GetValueOrDefault(_key, string.Empty);

    public AnalyticsParameter[] GetParameters()
    {
        var added = _addParam?.Count ?? 0;
        var parameters = new AnalyticsParameter[added + _defaultParam.Count + 1];
        _addParam?.CopyTo(parameters);
        _defaultParam.CopyTo(parameters, added);
        parameters[^1] = new AnalyticsParameter("StageID", User.Data.StageID);
        return parameters;
    }

    public void Dispose()
    {
    }
}
