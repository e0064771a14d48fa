using System.Collections;
using Quarry.Engine.Routines;
using Quarry.Platform.Ads;

namespace OrvUL.Manager;

/// <summary>The banner at the bottom of the screen.</summary>
public sealed partial class AdsManager
{
    private Routine? _loadBannerRoutine;
    private bool _endLoadBanner;
    private bool _hasBannerInstance;

    /// <summary>Shows the banner: displays the one there is, or loads one (a load under way is left to finish).</summary>
    public void ShowBannerAds()
    {
        if (_sdk is null || _loadBannerRoutine is { IsDone: false })
        {
            return;
        }

        if (_hasBannerInstance)
        {
            _sdk.DisplayBanner();
        }
        else
        {
            _loadBannerRoutine = StartRoutine(ShowBannerRoutine(string.Empty));
        }
    }

    public void HideBannerAds() => _sdk?.HideBanner();

    public void DestroyBannerAds()
    {
        _sdk?.DestroyBanner();
        _hasBannerInstance = false;
    }

    /// <summary>Loads an adaptive banner at the bottom and waits, frame by frame, until the SDK has answered (loaded or failed).</summary>
    public IEnumerator ShowBannerRoutine(string? placementName)
    {
        _sdk?.LoadBanner(BannerSize.Smart, BannerPosition.Bottom, Placement(placementName));
        while (!_endLoadBanner)
        {
            yield return null;
        }

        _loadBannerRoutine = null;
        _hasBannerInstance = true;
    }
}
