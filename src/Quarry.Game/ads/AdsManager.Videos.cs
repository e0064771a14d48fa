using System.Collections;
using OrvUL.Utils;
using Quarry.Engine.Logging;
using Quarry.Engine.Routines;

namespace OrvUL.Manager;

/// <summary>The video routines: rewarded, interstitial and the interstitial load.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// A routine (for the caller to start) that plays a rewarded video at the placement (none or empty: the
    /// default one) and gives <paramref name="callback"/> true when the reward was granted before the video closed.
    /// With no video available it shows "No Ads Available" and gives false.
    /// </summary>
    public IEnumerator ShowRewardedVideo(Action<bool> callback, string? placementName = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsShowing())
        {
            callback(false);
            yield break;
        }

        _isRewardedVideoShowing = true;
        _isRewardedVideoFinished = false;
        if (_sdk?.IsRewardedVideoAvailable() != true)
        {
            Log.Debug("AdsManager: no rewarded video is available");
            _isRewardedVideoShowing = false;
            SystemMessage.Start("No Ads Available", 1.0f, 1.0f, 0.5f);
            callback(false);
            yield break;
        }

        _sdk.ShowRewardedVideo(Placement(placementName));
        while (_isRewardedVideoShowing)
        {
            yield return WaitEndOfFrame.Instance;
        }

        callback(_isRewardedVideoFinished);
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

        _isInterstitialVideoShowing = true;
        _isInterstitialVideoShowFailed = false;
        if (!_sdk.IsInterstitialReady())
        {
            Log.Debug("AdsManager: the interstitial is no longer ready");
            _isInterstitialVideoShowing = false;
            callback(false);
            yield break;
        }

        _sdk.ShowInterstitial(Placement(placementName));
        while (_isInterstitialVideoShowing)
        {
            yield return WaitEndOfFrame.Instance;
        }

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
