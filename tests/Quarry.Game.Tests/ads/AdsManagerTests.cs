/*
 * Checks how the ads manager turns SDK calls and events into answers for the game. Events raised
 * on the scripted SDK take effect when the host steps, so the number and place of the Step calls
 * are part of what is tested. The rewarded tests step once before the request, the frame after
 * which a video is reported available, and then read the outcomes collected in Results.
 */
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;

namespace Quarry.Game.Tests.Ads;

/// <summary>The ads manager against the scripted SDK: start-up, event timing, placements and the banner.</summary>
public sealed class AdsManagerTests() : AdsWorld<ScriptedAdMediation>(_ => new ScriptedAdMediation())
{
    /// <summary>
    /// The call list is compared whole, so an extra call or another order at start-up fails. The
    /// pattern accepts only a version 4 UUID: a 4 opens the third group and 8, 9, a or b the
    /// fourth.
    /// </summary>
    [Fact]
    public void Start_up_gives_the_SDK_the_key_the_four_units_a_fresh_user_id_and_a_first_interstitial_load_and_never_logs_the_key()
    {
        Assert.Equal(AppKey, Sdk.AppKey.Reveal());
        Assert.Equal([AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Offerwall, AdUnit.Banner], Sdk.AdUnits);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", Sdk.DynamicUserId);
        Assert.Equal(["Init", "SetDynamicUserId", "LoadInterstitial"], Sdk.Calls);
        Assert.Contains(Host.Logs.Lines, e => e.Message == "OrvAdsManager -> Init()");
        Assert.DoesNotContain(Host.Logs.Lines, e => e.Message.Contains(AppKey, StringComparison.Ordinal));

        // Going to the background and coming back must together pass two pause notifications to
        // the SDK.
        Host.Background();
        Host.Return();
        Assert.Equal(2, Sdk.CountCalls("OnApplicationPause"));
    }

    /// <summary>
    /// The manager answers from the last event it has handled: right after the raise it still says
    /// true, and only the next frame brings false.
    /// </summary>
    [Fact]
    public void Availability_follows_the_SDK_event_a_frame_after_it_is_raised()
    {
        Assert.False(Ads.IsRewardedVideoAvailable());
        Host.Step();
        Assert.True(Ads.IsRewardedVideoAvailable());

        Sdk.Events.RaiseRewardedVideoAvailabilityChanged(false);
        Assert.True(Ads.IsRewardedVideoAvailable());
        Host.Step();
        Assert.False(Ads.IsRewardedVideoAvailable());
    }

    /// <summary>
    /// With both events raised in one frame, their order decides and the reward counts. In the late
    /// case a step handles the close first, so the result is false, and the reward that follows
    /// must not add a second result.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_reward_counts_only_when_it_arrives_before_the_close(bool rewardAFrameLater, bool expected)
    {
        Host.Step();
        RequestRewarded();
        Host.Step(3);
        if (rewardAFrameLater)
        {
            Sdk.Events.RaiseRewardedVideoClosed();
            Host.Step();
            Sdk.Events.RaiseRewardedVideoRewarded(new AdPlacement("p", "Coins", 1));
        }
        else
        {
            Sdk.Events.RaiseRewardedVideoRewarded(new AdPlacement("p", "Coins", 1));
            Sdk.Events.RaiseRewardedVideoClosed();
        }

        Host.Step(3);
        Assert.Equal([expected], Results);
    }

    /// <summary>
    /// The manager counts as showing at once, before any frame has run, and finishing the video
    /// doesn't end that until the close event is handled a frame later. The result is read one
    /// frame after that.
    /// </summary>
    [Fact]
    public void Showing_holds_from_the_request_until_the_close_event()
    {
        Host.Step();
        RequestRewarded();
        Assert.True(Ads.IsShowing());
        Host.Step(10);
        Assert.True(Ads.IsShowing());

        Sdk.FinishRewardedVideo(watched: true);
        Assert.True(Ads.IsShowing());
        Host.Step();
        Assert.False(Ads.IsShowing());
        Host.Step();
        Assert.Equal([true], Results);
    }

    /// <summary>
    /// A failed show must still deliver exactly one result and end the showing state, or a caller
    /// waiting for either would hang.
    /// </summary>
    [Fact]
    public void A_rewarded_video_that_fails_to_show_reports_false()
    {
        Host.Step();
        Sdk.FailShows = true;
        RequestRewarded();
        Host.Step(3);

        Assert.Equal([false], Results);
        Assert.False(Ads.IsShowing());
    }

    /// <summary>
    /// Null and an empty name both reach the SDK as null; a real name is passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("Shop", "Shop")]
    public void An_empty_placement_asks_for_the_default_one(string? given, string? sent)
    {
        Host.Step();
        RequestRewarded(given);
        Assert.Equal(sent, Sdk.LastPlacement);
    }

    /// <summary>
    /// A second request while the first load is still pending must not load again. After a hide,
    /// the loaded banner is displayed again without a new load, so the counts stand at one load and
    /// one display.
    /// </summary>
    [Fact]
    public void The_banner_loads_once_then_is_displayed_and_loads_again_after_a_destroy()
    {
        Ads.ShowBannerAds();
        Ads.ShowBannerAds();
        Assert.Equal(1, Sdk.CountCalls("LoadBanner"));

        Host.Step(3);
        Ads.HideBannerAds();
        Assert.False(Sdk.IsBannerVisible);
        Ads.ShowBannerAds();
        Assert.Equal(1, Sdk.CountCalls("LoadBanner"));
        Assert.Equal(1, Sdk.CountCalls("DisplayBanner"));
        Assert.True(Sdk.IsBannerVisible);

        // Destroying drops the loaded banner, so the next request is load number two. Once that
        // has had frames to finish, a further request raises the display count to two.
        Ads.DestroyBannerAds();
        Assert.False(Sdk.IsBannerLoaded);
        Ads.ShowBannerAds();
        Assert.Equal(2, Sdk.CountCalls("LoadBanner"));
        Assert.True(Sdk.IsBannerVisible);
        Host.Step(3);
        Ads.ShowBannerAds();
        Assert.Equal(2, Sdk.CountCalls("DisplayBanner"));
    }
}
