using OrvUL.Behaviour;
using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Engine.Services;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;
using R3;

namespace OrvUL.Manager;

/// <summary>
/// The game's one gateway to the ad-mediation SDK (<see cref="IAdMediation"/>, from the host's services). It
/// starts the SDK on its first frame, listens to its events, and offers rewarded videos and interstitials as
/// routines that report through a callback, plus a banner. One video at a time. A failed interstitial load is
/// retried on a game-clock timer that backs off from 2 s to 2 min and starts over once one is ready.
/// </summary>
public sealed partial class AdsManager : SingletonBehaviour<AdsManager>
{
    private const double FirstRetrySeconds = 2;
    private const double LastRetrySeconds = 120;
    private static readonly AdUnit[] _adUnits = [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Offerwall, AdUnit.Banner];

    private readonly RetryBackoff _interstitialRetry = new(FirstRetrySeconds, LastRetrySeconds);
    private readonly List<Action> _unsubscribers = [];
    private IAdMediation? _sdk;
    private IDisposable? _interstitialRetryTimer;

    private bool _isRewardedVideoShowing;
    private bool _isRewardedVideoFinished;
    private bool _isRewardedVideoAvailability;
    private bool _isInterstitialVideoLoading;
    private bool _isInterstitialVideoShowing;
    private bool _isInterstitialVideoShowFailed;
    private bool _isShowAdEnabled = true;

    /// <summary>Starts the SDK with the build's app key and the four ad units, gives it a new user id, and loads an interstitial.</summary>
    public void Init()
    {
        EngineLog.Debug("OrvAdsManager -> Init()");
        if (_sdk is null)
        {
            return;
        }

        _sdk.Init(AppKey(), _adUnits);
        _sdk.SetDynamicUserId(Guid.NewGuid().ToString("D"));
        (Inst ?? this).StartRoutine(LoadInterstitialVideo());
    }

    /// <summary>Pauses the sound and shows the loading indicator around videos; none: videos play without either.</summary>
    public IAdPresentation? Presentation { get; set; }

    /// <summary>A video (rewarded or interstitial) has been asked for and has not closed yet.</summary>
    public bool IsShowing() => _isRewardedVideoShowing || _isInterstitialVideoShowing;

    /// <summary>The rewarded-video availability the SDK last reported.</summary>
    public bool IsRewardedVideoAvailable() => _isRewardedVideoAvailability;

    public void SetShowInterstitialEnabled(bool enable) => _isShowAdEnabled = enable;

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        if (!Services.TryGet(out _sdk))
        {
            EngineLog.Error("AdsManager: no ad-mediation service (IAdMediation) is registered by the host; every ad request reports that no ad is available");
        }
    }

    protected override void Start()
    {
        Init();
        if (_sdk is not null)
        {
            Subscribe(_sdk.Events);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        EngineLog.Debug($"AdsManager -> OnApplicationPause({paused})");
        _sdk?.OnApplicationPause(paused);
    }

    protected override void OnDestroy()
    {
        _interstitialRetryTimer?.Dispose();
        foreach (var unsubscribe in _unsubscribers)
        {
            unsubscribe();
        }

        _unsubscribers.Clear();
        base.OnDestroy();
    }

    private static Secret AppKey()
    {
        if (Services.TryGet<BuildSettings>(out var settings))
        {
            return settings.AdAppKey;
        }

        EngineLog.Warning("AdsManager: no build settings are registered; the ad SDK starts without an app key");
        return default;
    }

    private static string? Placement(string? placementName) => string.IsNullOrEmpty(placementName) ? null : placementName;

    /// <summary>Asks for the next interstitial after the back-off delay, on the game clock.</summary>
    private void ScheduleInterstitialRetry()
    {
        var delay = _interstitialRetry.NextDelay();
        EngineLog.Debug($"AdsManager: the next interstitial load is tried in {delay} s");
        _interstitialRetryTimer?.Dispose();
        _interstitialRetryTimer = Observable.Timer(TimeSpan.FromSeconds(delay)).Subscribe(_ =>
        {
            _interstitialRetryTimer = null;
            StartRoutine(LoadInterstitialVideo());
        });
    }
}
