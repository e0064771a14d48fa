using System.Diagnostics.CodeAnalysis;
using OrvUL.Behaviour;
using OrvUL.Manager;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;

/// <summary>
/// The main game scene's entry to the ad players, reachable from static code: on creation it publishes its two
/// players; <see cref="PlayInt"/>, <see cref="PlayReward"/> and <see cref="PlayBanner"/> use them.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AdvertisementPlayer : BehaviourBase
{
    /// <summary>Design time.</summary>
    public AdIntManager? _adIntManager;

    /// <summary>Design time.</summary>
    public AdRewardManager? _adRewardManager;

    static AdvertisementPlayer() => StaticResets.Register(static () =>
    {
        CAdIntManager = null;
        CAdRewardManager = null;
    });

    /// <summary>The interstitial player of the last player created; none before one is created.</summary>
    public static AdIntManager? CAdIntManager { get; private set; }

    /// <summary>The rewarded-video player of the last player created; none before one is created.</summary>
    public static AdRewardManager? CAdRewardManager { get; private set; }

    public static void PlayInt()
    {
        if (CAdIntManager.IsAlive())
        {
            CAdIntManager!.Play();
        }
        else
        {
            Log.Error("AdvertisementPlayer.PlayInt: no advertisement player is in the loaded scene");
        }
    }

    public static void PlayReward()
    {
        if (CAdRewardManager.IsAlive())
        {
            CAdRewardManager!.Play();
        }
        else
        {
            Log.Error("AdvertisementPlayer.PlayReward: no advertisement player is in the loaded scene");
        }
    }

    public static void PlayBanner()
    {
        Log.Debug("Stack : Banner Start");
        if (AdsManager.Inst is { } ads)
        {
            ads.ShowBannerAds();
        }
        else
        {
            Log.Error("AdvertisementPlayer.PlayBanner: the common scene's ads manager is not up");
        }
    }

    protected override void Awake()
    {
        CAdIntManager = _adIntManager;
        CAdRewardManager = _adRewardManager;
    }
}
