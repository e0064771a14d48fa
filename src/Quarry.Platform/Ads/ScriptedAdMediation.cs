using Quarry.Platform.Frames;
using Quarry.Platform.Settings;

namespace Quarry.Platform.Ads;

/// <summary>
/// The headless host's ad mediation: nothing is drawn, and a test scripts what happens. Fill, show failures
/// and the interstitial's load time are settings; a full-screen ad stays on screen until the test ends it
/// (<see cref="FinishRewardedVideo"/>, <see cref="CloseInterstitial"/>), and any event can be raised through
/// <see cref="Events"/>, or until its runtime closes (<see cref="Dispose"/>). Answers arrive a frame later, like the
/// real SDK's; every call is logged and counted.
/// </summary>
public sealed class ScriptedAdMediation : IAdMediation, IDisposable
{
    private const string Name = "Scripted ads";
    private static readonly AdPlacement s_placement = new("DefaultRewardedVideo", "Reward", 1);
    private readonly List<string> _calls = [];
    private bool _interstitialLoading;

    public AdMediationEvents Events { get; } = new();

    /// <summary>Whether rewarded videos are available after initialising and after each one closes.</summary>
    public bool RewardedFills { get; set; } = true;

    /// <summary>Whether interstitial loads succeed.</summary>
    public bool InterstitialFills { get; set; } = true;

    /// <summary>Whether shows of loaded ads fail.</summary>
    public bool FailShows { get; set; }

    /// <summary>Seconds of unscaled game time an interstitial load takes to answer.</summary>
    public double LoadSeconds { get; set; } = 1;

    public bool IsRewardedAvailable { get; private set; }

    public bool IsInterstitialLoaded { get; private set; }

    public bool IsRewardedVideoOnScreen { get; private set; }

    public bool IsInterstitialOnScreen { get; private set; }

    public bool IsBannerLoaded { get; private set; }

    public bool IsBannerVisible { get; private set; }

    public Secret AppKey { get; private set; }

    public IReadOnlyList<AdUnit> AdUnits { get; private set; } = [];

    public string? DynamicUserId { get; private set; }

    /// <summary>The placement given to the last show (none: the default one).</summary>
    public string? LastPlacement { get; private set; }

    /// <summary>The names of the operations called, in order.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public int CountCalls(string operation) => _calls.Count(call => call == operation);

    public void Init(Secret appKey, IReadOnlyList<AdUnit> adUnits)
    {
        Record(nameof(Init), $"app key {appKey}, units {string.Join(", ", adUnits)}");
        AppKey = appKey;
        AdUnits = [.. adUnits];
        SetRewardedAvailability(RewardedFills);
    }

    public void SetDynamicUserId(string userId)
    {
        Record(nameof(SetDynamicUserId), userId);
        DynamicUserId = userId;
    }

    public void OnApplicationPause(bool paused) => Record(nameof(OnApplicationPause), paused.ToString());

    public bool IsRewardedVideoAvailable()
    {
        Record(nameof(IsRewardedVideoAvailable), IsRewardedAvailable.ToString());
        return IsRewardedAvailable;
    }

    public void ShowRewardedVideo(string? placementName)
    {
        Record(nameof(ShowRewardedVideo), AdCallLog.Placement(placementName));
        LastPlacement = placementName;
        if (Refusal(IsRewardedAvailable) is { } error)
        {
            Events.RaiseRewardedVideoShowFailed(error);
            return;
        }

        IsRewardedVideoOnScreen = true;
        SetRewardedAvailability(false);
        Events.RaiseRewardedVideoOpened();
        Events.RaiseRewardedVideoStarted();
    }

    /// <summary>Ends the rewarded video on screen: watched to the end (ended, rewarded, then closed) or closed early.</summary>
    public void FinishRewardedVideo(bool watched)
    {
        if (!IsRewardedVideoOnScreen)
        {
            throw new InvalidOperationException("No rewarded video is on screen");
        }

        IsRewardedVideoOnScreen = false;
        if (watched)
        {
            Events.RaiseRewardedVideoEnded();
            Events.RaiseRewardedVideoRewarded(s_placement);
        }

        Events.RaiseRewardedVideoClosed();
        SetRewardedAvailability(RewardedFills);
    }

    public bool IsInterstitialReady()
    {
        Record(nameof(IsInterstitialReady), IsInterstitialLoaded.ToString());
        return IsInterstitialLoaded;
    }

    public void LoadInterstitial()
    {
        Record(nameof(LoadInterstitial), string.Empty);
        if (IsInterstitialLoaded)
        {
            Events.RaiseInterstitialReady();
        }
        else if (!_interstitialLoading)
        {
            _interstitialLoading = true;
            LaterFrame.After(LoadSeconds, "Scripted ads: the interstitial load", AnswerLoad);
        }
    }

    public void ShowInterstitial(string? placementName)
    {
        Record(nameof(ShowInterstitial), AdCallLog.Placement(placementName));
        LastPlacement = placementName;
        if (Refusal(IsInterstitialLoaded) is { } error)
        {
            Events.RaiseInterstitialShowFailed(error);
            return;
        }

        IsInterstitialLoaded = false;
        IsInterstitialOnScreen = true;
        Events.RaiseInterstitialOpened();
        Events.RaiseInterstitialShowSucceeded();
    }

    /// <summary>
    /// The runtime closes: a rewarded video on screen closes unwatched, an interstitial on screen closes, and the
    /// events still waiting arrive now, so every show ends.
    /// </summary>
    public void Dispose()
    {
        if (IsRewardedVideoOnScreen)
        {
            FinishRewardedVideo(false);
        }

        if (IsInterstitialOnScreen)
        {
            CloseInterstitial();
        }

        Events.DeliverPending();
    }

    /// <summary>Closes the interstitial on screen.</summary>
    public void CloseInterstitial()
    {
        if (!IsInterstitialOnScreen)
        {
            throw new InvalidOperationException("No interstitial is on screen");
        }

        IsInterstitialOnScreen = false;
        Events.RaiseInterstitialClosed();
    }

    public void LoadBanner(BannerSize size, BannerPosition position, string? placementName)
    {
        Record(nameof(LoadBanner), $"{size} at the {position} for {AdCallLog.Placement(placementName)}");
        IsBannerLoaded = true;
        IsBannerVisible = true;
        Events.RaiseBannerLoaded();
    }

    public void DisplayBanner()
    {
        Record(nameof(DisplayBanner), string.Empty);
        IsBannerVisible = IsBannerLoaded;
    }

    public void HideBanner()
    {
        Record(nameof(HideBanner), string.Empty);
        IsBannerVisible = false;
    }

    public void DestroyBanner()
    {
        Record(nameof(DestroyBanner), string.Empty);
        IsBannerLoaded = false;
        IsBannerVisible = false;
    }

    private AdError? Refusal(bool loaded) =>
        IsRewardedVideoOnScreen || IsInterstitialOnScreen ? new AdError(AdError.AlreadyShowing, "Another ad is on screen")
        : !loaded ? new AdError(AdError.NothingToShow, "Nothing is loaded")
        : FailShows ? new AdError(AdError.ShowFailed, "The show was scripted to fail")
        : null;

    private void SetRewardedAvailability(bool available)
    {
        IsRewardedAvailable = available;
        Events.RaiseRewardedVideoAvailabilityChanged(available);
    }

    private void AnswerLoad()
    {
        _interstitialLoading = false;
        IsInterstitialLoaded = InterstitialFills;
        if (InterstitialFills)
        {
            Events.RaiseInterstitialReady();
        }
        else
        {
            Events.RaiseInterstitialLoadFailed(new AdError(AdError.NoFill, "The load was scripted not to fill"));
        }
    }

    private void Record(string operation, string detail)
    {
        _calls.Add(operation);
        AdCallLog.Call(Name, detail.Length == 0 ? operation : $"{operation} {detail}");
    }
}
