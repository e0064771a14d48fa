using Quarry.Engine.Storage;

/// <summary>The game's advertisement entry points.</summary>
public sealed partial class GameManager
{
    /// <summary>Starts the banner advertisement.</summary>
    public static void LoadAds() => AdvertisementPlayer.PlayBanner();

    /// <summary>Plays an interstitial once the stored "PlayTime" has reached the tuning's <see cref="LevelDesign.InitIntTiming"/>; before that, nothing.</summary>
    public static void PlayInt()
    {
        if (GamePrefs.GetFloat(StoreKeys.PlayTime) >= LevelDesign.Entity.InitIntTiming)
        {
            AdvertisementPlayer.PlayInt();
        }
    }
}
