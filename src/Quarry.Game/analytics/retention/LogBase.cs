using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using OrvUL.Behaviour;
using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Services;
using Quarry.Engine.Storage;
using Quarry.Platform.Analytics;
using EngineLog = Quarry.Engine.Logging.Log;

namespace OrvUL.Log;

/// <summary>
/// The retention logs' base: a saved record of public static fields under "LOG_SAVE_DATA_" keys, calendar-day
/// arithmetic on the local clock, and a queue that holds events raised before the analytics facade is ready.
/// Once it is, a new event goes out first, then the queued ones in the order raised.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class LogBase : BehaviourBase
{
    public const string PREFS_KEY_PREFIX = "LOG_SAVE_DATA_";

    private const BindingFlags AnyField = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static List<string> _logEventQueue = [];
    private static List<List<AnalyticsParameter>> _logParamQueue = [];

    static LogBase()
    {
        StaticResets.Register(static () =>
        {
            Inst = null;
            _logEventQueue = [];
            _logParamQueue = [];
            isDataLoaded = false;
            _startDay = default;
            _lastPlayDay = default;
        });
    }

    /// <summary>The last created instance.</summary>
    public static LogBase? Inst { get; private set; }

    /// <summary>True once a saved record has been loaded to its end.</summary>
    public static bool isDataLoaded { get; private set; }

    /// <summary>The local date and time of the first launch.</summary>
    protected static DateTime _startDay { get; set; }

    /// <summary>The local date and time of the previous launch.</summary>
    protected static DateTime _lastPlayDay { get; set; }

    /// <summary>Local now, from the wall clock.</summary>
    public static DateTime Now => WallClock.LocalNow;

    /// <summary>Whole calendar days from the first launch to today.</summary>
    public static float ElapsedDay => DateDiff(_startDay, Now);

    /// <summary>Whole days between the two calendar dates (each taken at its own midnight).</summary>
    public static float DateDiff(DateTime startDate, DateTime endDate) => (endDate.Date - startDate.Date).Days;

    /// <summary>Whether today is the first launch's calendar day.</summary>
    public static bool isDay00()
    {
        if (!isDataLoaded)
        {
            EngineLog.Error("ログの初期化が終わってない！！");
        }

        return DateDiff(_startDay, Now) == 0;
    }

    /// <summary>
    /// Loads the public static fields of <typeparamref name="T"/>, in declaration order up to the first field
    /// that is not public and static, from the keys "LOG_SAVE_DATA_" + field name that exist (float, bool,
    /// string and int fields; others are skipped).
    /// </summary>
    public static void Load<T>()
    {
        foreach (var field in typeof(T).GetFields(AnyField))
        {
            if (!(field.IsPublic && field.IsStatic))
            {
                return;
            }

            var key = PREFS_KEY_PREFIX + field.Name;
            if (GamePrefs.HasKey(key) && ReadStored(key, field.FieldType) is { } value)
            {
                field.SetValue(null, value);
                Log("load Log SaveData" + field.Name + " : " + Convert.ToString(value, CultureInfo.InvariantCulture), "yellow");
            }
        }

        isDataLoaded = true;
    }

    /// <summary>Stores the same fields (a null text is skipped); the store is saved at the end of the frame.</summary>
    public static void Save<T>()
    {
        foreach (var field in typeof(T).GetFields(AnyField))
        {
            if (!(field.IsPublic && field.IsStatic))
            {
                break;
            }

            var key = PREFS_KEY_PREFIX + field.Name;
            switch (field.GetValue(null))
            {
                case float number:
                    GamePrefs.SetFloat(key, number);
                    break;
                case bool flag:
                    GamePrefs.SetInt(key, flag ? 1 : 0);
                    break;
                case string text:
                    GamePrefs.SetString(key, text);
                    break;
                case int integer:
                    GamePrefs.SetInt(key, integer);
                    break;
            }
        }

        EndOfFramePrefsSave.Request();
    }

    /// <summary>Sends the event now when the analytics facade is ready (then the queue), else queues it.</summary>
    public static void LogEvent(string eventName, List<AnalyticsParameter> pList, List<AnalyticsParameter>? additionalParam)
    {
        ArgumentNullException.ThrowIfNull(pList);
        if (additionalParam is not null)
        {
            pList.AddRange(additionalParam);
        }

        if (IsAnalyticsReady())
        {
            SendLog(eventName, pList);
            FlushQueue();
        }
        else
        {
            _logEventQueue.Add(eventName);
            _logParamQueue.Add(pList);
        }
    }

    public static void SendLog(string eventName, List<AnalyticsParameter> pList)
    {
        switch (pList.Count)
        {
            case 0:
                AnalyticsManager.SendLogEvent(eventName);
                break;
            case 1:
                AnalyticsManager.SendLogEvent(eventName, pList[0]);
                break;
            default:
                AnalyticsManager.SendLogEvents(eventName, [.. pList]);
                break;
        }
    }

    public static AnalyticsParameter TextParameter(string name, string text) => new(name, text);

    /// <summary>A diagnostic line in the given colour.</summary>
    public static void Log(string text, string color) => EngineLog.Debug("<color=" + color + ">" + text + "</color>");

    public static bool isIncludeList<T>(List<T> list, T element) => list.Contains(element);

    protected override void Awake() => Inst = this;

    protected override void Start() => StartRoutine(FlushWhenAnalyticsIsReady());

    private static IEnumerator FlushWhenAnalyticsIsReady()
    {
        while (!IsAnalyticsReady())
        {
            yield return null;
        }

        FlushQueue();
    }

    private static bool IsAnalyticsReady() => AnalyticsManager.Inst.IsAlive() && AnalyticsManager.Initialized;

    private static void FlushQueue()
    {
        var names = _logEventQueue;
        var parameters = _logParamQueue;
        _logEventQueue = [];
        _logParamQueue = [];
        for (var i = 0; i < names.Count; i++)
        {
            SendLog(names[i], parameters[i]);
        }
    }

    private static object? ReadStored(string key, Type type) =>
        type == typeof(float) ? GamePrefs.GetFloat(key)
        : type == typeof(bool) ? GamePrefs.GetInt(key) == 1
        : type == typeof(string) ? GamePrefs.GetString(key)
        : type == typeof(int) ? GamePrefs.GetInt(key)
        : null;
}
