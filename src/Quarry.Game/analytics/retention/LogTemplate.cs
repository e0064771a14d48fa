using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarry.Engine.App;
using Quarry.Engine.Loop;
using Quarry.Platform.Analytics;
using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Engine.Storage;

namespace OrvUL.Log;

/// <summary>
/// The retention events: first-day funnel steps ("Day0_P00_010_Sprash"), a day-1-to-7 family, and, when the
/// app goes to the background, this session's length and today's session count, each named after the days
/// since the first launch ("Day3_SessionTime"). The first call of a process loads the record and counts the
/// session. No call throws into the caller: a failure is logged and nothing is sent.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public partial class LogTemplate : LogBase
{
    private static bool _isInitialized;

    static LogTemplate()
    {
        StaticResets.Register(static () =>
        {
            _isInitialized = false;
            SessionTime = 0;
        });
    }

    /// <summary>Name suffixes of the first-day funnel steps.</summary>
    public static IReadOnlyDictionary<EvRetention0, string> DCNru { get; } = new Dictionary<EvRetention0, string>
    {
        [EvRetention0.SPLASH] = "_010_Sprash",
        [EvRetention0.LOADING_0] = "_020_Loading0",
        [EvRetention0.LOADING_50] = "_030_Loading50",
        [EvRetention0.LOADING_100] = "_040_Loading100",
        [EvRetention0.TITLE] = "_010_Top",
    };

    /// <summary>Name suffixes of the day-1-to-7 events (none yet).</summary>
    public static IReadOnlyDictionary<EvRetention, string> DCAnalytics { get; } = new Dictionary<EvRetention, string>();

    /// <summary>Name suffixes of the per-session events.</summary>
    public static IReadOnlyDictionary<EvAll, string> DCSession { get; } = new Dictionary<EvAll, string>
    {
        [EvAll.TIME] = "_SessionTime",
        [EvAll.NUM] = "_SessionNum",
        [EvAll.Test] = "_TextLog",
    };

    /// <summary>The funnel steps whose name carries the play count.</summary>
    public static IReadOnlyList<EvRetention0> PlayCountList { get; } = [EvRetention0.TITLE];

    /// <summary>Seconds of unscaled time in this session (since start or the last return from the background).</summary>
    public static float SessionTime { get; set; }

    /// <summary>A first-day funnel step: sent only on the first play day.</summary>
    public static void Retention0(EvRetention0 eventType, List<AnalyticsParameter>? additionalParam = null) => Guarded(nameof(Retention0), () =>
    {
        Init();
        if (isDay00() && Suffix(DCNru, eventType) is { } suffix)
        {
            LogEvent("Day0_" + PlayPart(eventType) + suffix, [], additionalParam);
        }
    });

    /// <summary>A day-1-to-7 event: sent only on play days 1 to 7, and only for a type that has a name.</summary>
    public static void Retention(EvRetention eventType, List<AnalyticsParameter>? additionalParam = null) => Guarded(nameof(Retention), () =>
    {
        Init();
        if (ElapsedDay is >= 1 and <= 7 && Suffix(DCAnalytics, eventType) is { } suffix)
        {
            LogEvent("ALL_St000" + suffix, [], additionalParam);
        }
    });

    /// <summary>A per-session event, sent on any day.</summary>
    public static void All(EvAll eventType, List<AnalyticsParameter>? additionalParam = null) => Guarded(nameof(All), () =>
    {
        Init();
        if (Suffix(DCSession, eventType) is { } suffix)
        {
            LogEvent("Day" + ElapsedDay.ToString(CultureInfo.InvariantCulture) + suffix, SessionParameters(eventType), additionalParam);
        }
    });

    /// <summary>Counts one more play and saves the record.</summary>
    public static void AddPlayCount()
    {
        Data.PlayCount += 1;
        Save<Data>();
    }

    /// <summary>
    /// Whether a funnel step up to <see cref="EvRetention0.LOADING_100"/> was marked sent before; the first ask
    /// marks it ("LOG_EvRetention" + member name). <see cref="EvRetention0.TITLE"/> is never marked.
    /// </summary>
    public static bool isSent(EvRetention0 eventType)
    {
        if (eventType is < EvRetention0.SPLASH or > EvRetention0.LOADING_100)
        {
            return false;
        }

        var key = StoreKeys.RetentionSentPrefix + eventType;
        if (GamePrefs.HasKey(key))
        {
            return true;
        }

        GamePrefs.SetInt(key, 1);
        return false;
    }

    public static bool CanSendLogBetWeenDay7() => ElapsedDay is >= 0 and <= 7;

    protected override void Update()
    {
        SessionTime += GameTime.UnscaledDeltaTime;
        Data.TotalSessionTime += GameTime.UnscaledDeltaTime;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            All(EvAll.TIME);
            All(EvAll.NUM);
        }
        else
        {
            SessionTime = 0;
        }
    }

    private static void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        Load<Data>();
        var now = Now;
        if (Data.StartDay == CONST.DEFAULT_DAY)
        {
            Data.StartDay = RetentionDate.Format(now);
            Data.LastPlayDay = Data.StartDay;
        }

        _startDay = RetentionDate.Read(Data.StartDay, nameof(Data.StartDay), now);
        Data.StartDay = RetentionDate.Format(_startDay);
        _lastPlayDay = RetentionDate.Read(Data.LastPlayDay, nameof(Data.LastPlayDay), _startDay);
        if (DateDiff(_lastPlayDay, now) > 0)
        {
            Data.TodaySessionCount = 0;
        }

        Data.SessionCount += 1;
        Data.TodaySessionCount += 1;
        Data.LastPlayDay = RetentionDate.Format(now);
        Save<Data>();
        _isInitialized = true;
    }

    private static string PlayPart(EvRetention0 eventType)
    {
        if (!PlayCountList.Contains(eventType))
        {
            return "P00";
        }

        var count = "00" + Data.PlayCount.ToString(CultureInfo.InvariantCulture);
        return "P" + count[^2..];
    }

    private static List<AnalyticsParameter> SessionParameters(EvAll eventType) => eventType switch
    {
        EvAll.TIME => [new AnalyticsParameter("Seconds", Math.Floor(SessionTime))],
        EvAll.NUM => [TextParameter("SessionCount", Data.TodaySessionCount < 10 ? Data.TodaySessionCount.ToString(CultureInfo.InvariantCulture) : "Over10")],
        _ =>
        [
            new AnalyticsParameter("SessionCount", Data.SessionCount),
            new AnalyticsParameter("TodaySessionCount", Data.TodaySessionCount),
            TextParameter("StartDay", Data.StartDay),
            TextParameter("LastPlayDay", RetentionDate.Format(_lastPlayDay)),
        ],
    };

    private static string? Suffix<TKey>(IReadOnlyDictionary<TKey, string> table, TKey eventType)
        where TKey : struct, Enum
    {
        if (table.TryGetValue(eventType, out var suffix))
        {
            return suffix;
        }

        EngineLog.Warning($"LogTemplate: {typeof(TKey).Name} {eventType} has no event name; nothing is sent");
        return null;
    }

    private static void Guarded(string what, Action send)
    {
        try
        {
            send();
        }
        catch (Exception ex)
        {
            EngineLog.Error($"LogTemplate.{what} sent nothing: {ex.GetType().Name}: {ex.Message}");
        }
    }
}
