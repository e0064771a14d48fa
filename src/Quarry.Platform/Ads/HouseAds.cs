using Quarry.Engine.Core;
using Quarry.Platform.Frames;
using Quarry.Platform.Settings;

namespace Quarry.Platform.Ads;

/// <summary>
/// The desktop's ad mediation: "house ads" drawn in the game's own window. A rewarded video is a full-screen
/// ad with a countdown of <see cref="BuildSettings.RewardedSeconds"/>; an interstitial loads in
/// <see cref="BuildSettings.InterstitialLoadSeconds"/> and its close button works after
/// <see cref="BuildSettings.InterstitialCloseDelaySeconds"/>; the banner is a strip on the screen's edge.
/// Requests fill at <see cref="BuildSettings.AdFillRate"/> (a rewarded video that missed is drawn again at the next
/// request) and filled ads fail to show at
/// <see cref="BuildSettings.AdShowFailureRate"/>, both drawn from seeded sequences, so a run is repeatable.
/// One full-screen ad is on screen at a time. Every call is logged (the app key masked). When the runtime that
/// uses it closes (<see cref="Dispose"/>), an ad still on screen reports closed and every event still waiting is
/// delivered at once, so a show always ends.
/// </summary>
public sealed class HouseAds(BuildSettings settings) : IAdMediation, IDisposable
{
    private const string Name = "House ads";
    private const int FillSeed = 5101;
    private const int ShowFailureSeed = 5102;
    private static readonly AdPlacement s_defaultRewardedPlacement = new("DefaultRewardedVideo", "Reward", 1);

    private readonly FillSequence _fill = new(settings.AdFillRate, FillSeed);
    private readonly FillSequence _showFailure = new(settings.AdShowFailureRate, ShowFailureSeed);
    private bool _initialised;
    private bool _paused;
    private bool _rewardedAvailable;
    private bool _interstitialLoading;
    private bool _interstitialReady;
    private HouseBanner? _banner;

    public AdMediationEvents Events { get; } = new();

    /// <summary>The full-screen ad on screen, or none.</summary>
    public HouseAdOverlay? CurrentOverlay { get; private set; }

    /// <summary>The banner, or none before the first load and after a destroy.</summary>
    public HouseBanner? Banner => _banner is { IsDestroyed: false } ? _banner : null;

    public void Init(Secret appKey, IReadOnlyList<AdUnit> adUnits)
    {
        AdCallLog.Call(Name, $"Init with app key {appKey} for {string.Join(", ", adUnits)}");
        _initialised = true;
        if (adUnits.Contains(AdUnit.RewardedVideo))
        {
            LoadRewardedVideo();
        }
    }

    public void SetDynamicUserId(string userId) => AdCallLog.Call(Name, $"SetDynamicUserId {userId}");

    public void OnApplicationPause(bool paused)
    {
        AdCallLog.Call(Name, $"OnApplicationPause {paused}");
        _paused = paused;
        if (CurrentOverlay is { } overlay)
        {
            overlay.IsPaused = paused;
        }
    }

    /// <summary>Whether a rewarded video is loaded; a request made while none is (and none is on screen) draws the fill again.</summary>
    public bool IsRewardedVideoAvailable()
    {
        if (_initialised && !_rewardedAvailable && CurrentOverlay is null && _fill.Next())
        {
            _rewardedAvailable = true;
            Events.RaiseRewardedVideoAvailabilityChanged(true);
        }

        AdCallLog.Call(Name, $"IsRewardedVideoAvailable -> {_rewardedAvailable}");
        return _rewardedAvailable;
    }

    public void ShowRewardedVideo(string? placementName)
    {
        AdCallLog.Call(Name, $"ShowRewardedVideo at {AdCallLog.Placement(placementName)}");
        if (RefusedShow(_rewardedAvailable, "No rewarded video is loaded") is { } refusal)
        {
            Events.RaiseRewardedVideoShowFailed(refusal);
            return;
        }

        _rewardedAvailable = false;
        Events.RaiseRewardedVideoAvailabilityChanged(false);
        var placement = string.IsNullOrEmpty(placementName) ? s_defaultRewardedPlacement : s_defaultRewardedPlacement with { PlacementName = placementName };
        var overlay = Show(HouseAdKind.Rewarded, settings.RewardedSeconds);
        overlay.CountdownEnded += () =>
        {
            Events.RaiseRewardedVideoEnded();
            Events.RaiseRewardedVideoRewarded(placement);
        };
        overlay.Closed += () =>
        {
            CurrentOverlay = null;
            Events.RaiseRewardedVideoClosed();
            LoadRewardedVideo();
        };
        Events.RaiseRewardedVideoOpened();
        Events.RaiseRewardedVideoStarted();
    }

    public bool IsInterstitialReady()
    {
        AdCallLog.Call(Name, $"IsInterstitialReady -> {_interstitialReady}");
        return _interstitialReady;
    }

    public void LoadInterstitial()
    {
        AdCallLog.Call(Name, "LoadInterstitial");
        if (!_initialised)
        {
            Events.RaiseInterstitialLoadFailed(new AdError(AdError.NotInitialised, "The SDK is not initialised"));
        }
        else if (_interstitialReady)
        {
            Events.RaiseInterstitialReady();
        }
        else if (!_interstitialLoading)
        {
            _interstitialLoading = true;
            LaterFrame.After(settings.InterstitialLoadSeconds, "House ads: the interstitial load", FinishInterstitialLoad);
        }
    }

    public void ShowInterstitial(string? placementName)
    {
        AdCallLog.Call(Name, $"ShowInterstitial at {AdCallLog.Placement(placementName)}");
        if (RefusedShow(_interstitialReady, "No interstitial is loaded") is { } refusal)
        {
            Events.RaiseInterstitialShowFailed(refusal);
            return;
        }

        _interstitialReady = false;
        var overlay = Show(HouseAdKind.Interstitial, settings.InterstitialCloseDelaySeconds);
        overlay.Closed += () =>
        {
            CurrentOverlay = null;
            Events.RaiseInterstitialClosed();
        };
        Events.RaiseInterstitialOpened();
        Events.RaiseInterstitialShowSucceeded();
    }

    public void LoadBanner(BannerSize size, BannerPosition position, string? placementName)
    {
        AdCallLog.Call(Name, $"LoadBanner {size} at the {position.ToString().ToLowerInvariant()} for {AdCallLog.Placement(placementName)}");
        if (!_initialised)
        {
            Events.RaiseBannerLoadFailed(new AdError(AdError.NotInitialised, "The SDK is not initialised"));
            return;
        }

        DestroyBannerObject();
        _banner = HouseBanner.Build(size, position);
        _banner.Clicked += Events.RaiseBannerClicked;
        Events.RaiseBannerLoaded();
    }

    public void DisplayBanner()
    {
        AdCallLog.Call(Name, Banner is null ? "DisplayBanner (no banner is loaded)" : "DisplayBanner");
        Banner?.SetVisible(true);
    }

    public void HideBanner()
    {
        AdCallLog.Call(Name, Banner is null ? "HideBanner (no banner is loaded)" : "HideBanner");
        Banner?.SetVisible(false);
    }

    public void DestroyBanner()
    {
        AdCallLog.Call(Name, Banner is null ? "DestroyBanner (no banner is loaded)" : "DestroyBanner");
        DestroyBannerObject();
    }

    /// <summary>The runtime closes: the ad on screen (if its teardown has not reported it yet) closes, and the events still waiting arrive now.</summary>
    public void Dispose()
    {
        CurrentOverlay?.ReportClosed();
        Events.DeliverPending();
    }

    /// <summary>Why a full-screen ad cannot be shown now, or none when it can (a filled ad may still fail, by the failure rate).</summary>
    private AdError? RefusedShow(bool loaded, string notLoaded) =>
        !_initialised ? new AdError(AdError.NotInitialised, "The SDK is not initialised")
        : CurrentOverlay is not null ? new AdError(AdError.AlreadyShowing, "Another ad is on screen")
        : !loaded ? new AdError(AdError.NothingToShow, notLoaded)
        : _showFailure.Next() ? new AdError(AdError.ShowFailed, "The house ad could not be shown")
        : null;

    private HouseAdOverlay Show(HouseAdKind kind, double seconds)
    {
        var overlay = HouseAdScreen.Build(kind, seconds);
        overlay.IsPaused = _paused;
        CurrentOverlay = overlay;
        return overlay;
    }

    private void LoadRewardedVideo()
    {
        _rewardedAvailable = _fill.Next();
        Events.RaiseRewardedVideoAvailabilityChanged(_rewardedAvailable);
    }

    private void FinishInterstitialLoad()
    {
        _interstitialLoading = false;
        if (_fill.Next())
        {
            _interstitialReady = true;
            Events.RaiseInterstitialReady();
        }
        else
        {
            Events.RaiseInterstitialLoadFailed(new AdError(AdError.NoFill, "No house interstitial filled the request"));
        }
    }

    private void DestroyBannerObject()
    {
        if (Banner is { } banner)
        {
            EngineObject.Destroy(banner.GameObject);
        }

        _banner = null;
    }
}
