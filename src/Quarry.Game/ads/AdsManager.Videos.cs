using System.Collections;
using OrvUL.Utils;
using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Engine.Routines;

namespace OrvUL.Manager;

/// <summary>The video routines: rewarded, interstitial and the interstitial load.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// A routine (for the caller to start) that plays a rewarded video at the placement (none or empty: the
    /// default one) and gives <paramref name="callback"/> true when the reward was granted before the video closed.
    /// The sound is paused and the loading indicator shown meanwhile. With no video available it shows
    /// "No Ads Available" and gives false.
    /// </summary>
    public IEnumerator ShowRewardedVideo(Action<bool> callback, string? placementName = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsShowing())
        {
            callback(false);
            yield break;
        }

        Presentation?.PauseSound();
        Presentation?.ShowLoading();
        _isRewardedVideoShowing = true;
        _isRewardedVideoFinished = false;
        if (_sdk?.IsRewardedVideoAvailable() != true)
        {
            EngineLog.Debug("AdsManager: no rewarded video is available");
            _isRewardedVideoShowing = false;
            Presentation?.UnPauseSound();
            SystemMessage.Start("No Ads Available", 1.0f, 1.0f, 0.5f);
            callback(false);
            Presentation?.HideLoading();
            yield break;
        }

        _sdk.ShowRewardedVideo(Placement(placementName));
        while (_isRewardedVideoShowing)
        {
            yield return WaitEndOfFrame.Instance;
        }

        Presentation?.UnPauseSound();
        callback(_isRewardedVideoFinished);
        Presentation?.HideLoading();
    }

    /// <summary>
    /// A routine (for the caller to start) that plays the loaded interstitial at the placement (none or empty: the
    /// default one). <paramref name="callback"/> gets true when it was shown to its close, or at once when
    /// interstitials are disabled; false when another video is on screen, none is loaded, or the show failed.
    /// </summary>
    public IEnumerator ShowInterstitialVideo(Action<bool> callback, string? placementName = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_isShowAdEnabled)
        {
            callback(true);
            yield break;
        }

        if (IsShowing() || _sdk?.IsInterstitialReady() != true)
        {
            callback(false);
            yield break;
        }

        Presentation?.PauseSound();
        _isInterstitialVideoShowing = true;
        _isInterstitialVideoShowFailed = false;
        if (!_sdk.IsInterstitialReady())
        {
            EngineLog.Debug("AdsManager: the interstitial is no longer ready");
            _isInterstitialVideoShowing = false;
            Presentation?.UnPauseSound();
            callback(false);
            yield break;
        }

        _sdk.ShowInterstitial(Placement(placementName));
        while (_isInterstitialVideoShowing)
        {
            yield return WaitEndOfFrame.Instance;
        }

        Presentation?.UnPauseSound();
        Presentation?.HideLoading();
        callback(!_isInterstitialVideoShowFailed);
    }

    /// <summary>A routine of one step: asks the SDK for an interstitial unless a load is already under way.</summary>
    public IEnumerator LoadInterstitialVideo()
    {
        if (!_isInterstitialVideoLoading && _sdk is not null)
        {
            _isInterstitialVideoLoading = true;
            _sdk.LoadInterstitial();
        }

        yield break;
    }
}
