using System.Diagnostics.CodeAnalysis;
using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Platform.Analytics;
using EngineLog = Quarry.Engine.Logging.Log;
using EngineServices = Quarry.Engine.Services.Services;

namespace OrvUL.Manager;

/// <summary>
/// The one way out for analytics events: a thin facade over the host's <see cref="IAnalyticsSdk"/>. The SDK
/// is set up on the manager's first frame; events may be sent at any time, before that too. Nothing here
/// throws into the caller: a bad name, a missing or failing SDK is a log line and the game goes on.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AnalyticsManager : SingletonBehaviour<AnalyticsManager>
{
    /// <summary>The longest event name the SDK accepts.</summary>
    public const int MaxEventNameLength = 40;

    private static bool _missingSdkReported;

    static AnalyticsManager()
    {
        StaticResets.Register(static () =>
        {
            Initialized = false;
            _missingSdkReported = false;
        });
    }

    /// <summary>The SDK's dependency status; unavailable for another reason until the check answers.</summary>
    public AnalyticsDependencyStatus dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;

    /// <summary>True once the SDK's dependencies were found and it was set up.</summary>
    public static bool Initialized { get; set; }

    /// <summary>Sends one event with no parameter or with the one given.</summary>
    public static void SendLogEvent(string eventName, AnalyticsParameter? parameter = null)
    {
        if (!IsValidName(eventName))
        {
            return;
        }

        if (parameter is null)
        {
            Send(eventName, []);
        }
        else
        {
            Send(eventName, [parameter]);
        }
    }

    /// <summary>Sends one event with all the parameters, in order.</summary>
    public static void SendLogEvents(string eventName, AnalyticsParameter[] parameters)
    {
        if (IsValidName(eventName))
        {
            Send(eventName, parameters ?? []);
        }
    }

    protected override void Start()
    {
        if (TryGetSdk(out var sdk))
        {
            Guarded("the dependency check", () => sdk.CheckAndFixDependencies(OnDependenciesChecked));
        }
    }

    private void OnDependenciesChecked(AnalyticsDependencyStatus status)
    {
        if (!this.IsAlive())
        {
            return;
        }

        dependencyStatus = status;
        if (status != AnalyticsDependencyStatus.Available)
        {
            EngineLog.Error("Could not resolve all analytics dependencies: " + status);
            return;
        }

        if (TryGetSdk(out var sdk))
        {
            Guarded("the set-up", () => SetUp(sdk));
        }
    }

    private static void SetUp(IAnalyticsSdk sdk)
    {
        EngineLog.Debug("Enabling data collection.");
        sdk.SetAnalyticsCollectionEnabled(true);
        EngineLog.Debug("Set user properties.");
        sdk.SetUserProperty(AnalyticsUserProperty.SignUpMethod, "Google");
        var guid = Guid.NewGuid().ToString("D");
        EngineLog.Debug("guid: " + guid);
        sdk.SetUserId(guid);
        sdk.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
        Initialized = true;
    }

    private static bool IsValidName(string eventName)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            EngineLog.Error("SendLogEvent: eventName is null or empty.");
            return false;
        }

        if (eventName.Length > MaxEventNameLength)
        {
            EngineLog.Error("SendLogEvent: eventName length error. Must be 40 characters or less.");
            return false;
        }

        return true;
    }

    private static void Send(string eventName, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!TryGetSdk(out var sdk))
        {
            return;
        }

        try
        {
            sdk.LogEvent(eventName, parameters);
        }
        catch (Exception ex)
        {
            EngineLog.Error($"Analytics: event {eventName} failed in the SDK: {ex.GetType().Name}: {ex.Message}");
        }
    }

    private static bool TryGetSdk([NotNullWhen(true)] out IAnalyticsSdk? sdk)
    {
        if (EngineServices.TryGet(out sdk))
        {
            return true;
        }

        if (!_missingSdkReported)
        {
            _missingSdkReported = true;
            EngineLog.Error("Analytics: the host registered no analytics SDK; events are dropped");
        }

        return false;
    }

    private static void Guarded(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            EngineLog.Error($"Analytics: {what} failed: {ex.GetType().Name}: {ex.Message}; analytics stays uninitialised");
        }
    }
}
