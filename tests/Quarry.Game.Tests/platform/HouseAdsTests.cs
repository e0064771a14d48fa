/*
 * Drives the ad service frame by frame and compares what it reports with a written list of events.
 * Apart from the test of FillSequence alone, the tests call Start, which builds the service from
 * chosen settings, makes its events add short lines to a shared list and then initialises it. A
 * test then asks for an ad, steps the host and reads the list and the current overlay or banner.
 * Events come on a later frame, so a step must stand between a call and a check of the events it
 * causes. Countdown, load time, close delay and fill rate are set where a test depends on them.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Platform;

/// <summary>The house ads on their own, in the headless host: what they draw and the events they raise, in order.</summary>
public sealed class HouseAdsTests : WorldTest
{
    /// <summary>
    /// Lines in the order of arrival. Rewarded videos and interstitials both write "opened" and
    /// "closed", so a test that reads these shows only one of the two kinds.
    /// </summary>
    private readonly List<string> _events = [];
    /// <summary>
    /// Set by Start, which has to run before anything else uses it.
    /// </summary>
    private HouseAds _ads = null!;

    [Fact]
    public void Events_arrive_a_frame_later_never_inside_the_call()
    {
        Start(BuildSettings.Default);
        Assert.Empty(_events);
        Host.Step();
        Assert.Equal(["available True"], _events);

        _ads.ShowRewardedVideo(null);
        Assert.Equal(["available True"], _events);
        Host.Step();
        // The video on show is no longer available, and that is reported before the opening; all
        // three events come in the same frame.
        Assert.Equal(["available True", "available False", "opened", "started"], _events);
    }

    [Fact]
    public void A_rewarded_video_counts_down_grants_its_reward_then_closes_when_the_player_closes_it()
    {
        Start(BuildSettings.Default with { RewardedSeconds = 3 });
        _ads.ShowRewardedVideo("Shop");
        // The two steps bracket the three seconds: at 2.9 no reward yet, at 3.1 the reward has
        // come.
        Host.StepSeconds(2.9f);
        Assert.DoesNotContain("rewarded Shop", _events);
        Host.StepSeconds(0.2f);
        Assert.Contains("rewarded Shop", _events);

        Pointer.Click(Host, _ads.CurrentOverlay!.CloseButton);
        Host.Step();
        // The reward falls between the end of the video and the closing, and a new video is
        // reported available only after that. The placement name comes back as it was given.
        Assert.Equal(["ended", "rewarded Shop", "closed", "available True"], _events[^4..]);
        Assert.Null(_ads.CurrentOverlay);
    }

    [Fact]
    public void Closing_early_closes_without_a_reward()
    {
        Start(BuildSettings.Default);
        _ads.ShowRewardedVideo(null);
        Host.Step();
        _ads.CurrentOverlay!.Close();
        // Time runs on after the closing, so that a reward from a countdown still running would
        // have a chance to show up in the list.
        Host.StepSeconds(6);

        Assert.Contains("closed", _events);
        // The prefix catches a reward for whichever placement, and a failed show as well, since
        // that line also starts with "rewarded".
        Assert.DoesNotContain(_events, e => e.StartsWith("rewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void The_overlay_sits_on_top_of_every_canvas_and_keeps_clicks_from_the_button_under_it()
    {
        var clicks = 0;
        var canvas = new GameObject("Game UI").AddComponent<Canvas>();
        var under = UiBuilder.Rect("Under", parent: canvas, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: new Vector2(0, 600), size: new Vector2(400, 200));
        under.GameObject.AddComponent<Image>();
        under.GameObject.AddComponent<Button>().OnClick += () => clicks++;
        Start(BuildSettings.Default);
        // This click proves that the button can be reached, so the unchanged count further down
        // can only come from the overlay.
        Pointer.Click(Host, under);
        Assert.Equal(1, clicks);

        _ads.ShowRewardedVideo(null);
        Host.Step();
        Pointer.Click(Host, under);
        Assert.Equal(1, clicks);
        Assert.Equal(HouseAdScreen.SortOrder, Host.Runtime.Ui.Canvases[^1].SortOrder);

        _ads.CurrentOverlay!.Close();
        Host.Step();
        Pointer.Click(Host, under);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_torn_down_overlay_reports_closed_and_a_paused_one_stands_still()
    {
        Start(BuildSettings.Default with { RewardedSeconds = 1 });
        _ads.ShowRewardedVideo(null);
        _ads.OnApplicationPause(true);
        // Three seconds pass against a countdown of one. None of them may count, so after the
        // pause another 1.1 seconds are needed to end it.
        Host.StepSeconds(3);
        Assert.False(_ads.CurrentOverlay!.IsCountdownOver);
        _ads.OnApplicationPause(false);
        Host.StepSeconds(1.1f);
        Assert.True(_ads.CurrentOverlay!.IsCountdownOver);

        Host.LoadScene("Next");
        // The overlay outlives the change of scene. It is then destroyed directly, without Close,
        // and must still report that it closed.
        Assert.NotNull(_ads.CurrentOverlay);
        EngineObject.Destroy(_ads.CurrentOverlay!.GameObject);
        Host.Step(2);
        Assert.Equal("closed", _events[^2]);
        Assert.Null(_ads.CurrentOverlay);
    }

    [Fact]
    public void An_interstitial_is_ready_after_its_load_time_and_its_close_button_works_after_the_delay()
    {
        Start(BuildSettings.Default with { InterstitialLoadSeconds = 1, InterstitialCloseDelaySeconds = 3 });
        _ads.LoadInterstitial();
        // Ready at 1.1 seconds and not at 0.9, for a load time of one second.
        Host.StepSeconds(0.9f);
        Assert.False(_ads.IsInterstitialReady());
        Host.StepSeconds(0.2f);
        Assert.True(_ads.IsInterstitialReady());

        _ads.ShowInterstitial(null);
        var overlay = _ads.CurrentOverlay!;
        Assert.False(overlay.CloseButton.Interactable);
        Host.StepSeconds(2.9f);
        // At 2.9 of the three seconds the button ignores the click and the overlay stays; at 3.1
        // the same click closes it.
        Pointer.Click(Host, overlay.CloseButton);
        Assert.NotNull(_ads.CurrentOverlay);
        Host.StepSeconds(0.2f);
        Assert.True(overlay.CloseButton.Interactable);
        Pointer.Click(Host, overlay.CloseButton);
        Host.Step();

        // Availability of the rewarded video goes to the same list and is left out here.
        Assert.Equal(["ready", "opened", "show succeeded", "closed"], _events.Where(e => !e.StartsWith("available", StringComparison.Ordinal)));
        // Showing uses up the loaded interstitial.
        Assert.False(_ads.IsInterstitialReady());
    }

    /// <summary>
    /// Rates of 0 and 1 leave nothing to chance: in the first row the load never fills, in the
    /// second it fills and every show fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "interstitial load failed 509")]
    [InlineData(1, 1, "interstitial show failed 526")]
    public void Fill_and_failure_rates_decide_the_outcome(double fill, double failure, string expected)
    {
        Start(BuildSettings.Default with { AdFillRate = fill, AdShowFailureRate = failure });
        _ads.LoadInterstitial();
        Host.StepSeconds(1.2f);
        _ads.ShowInterstitial(null);
        Host.Step();

        Assert.Contains(expected, _events);
        Assert.Null(_ads.CurrentOverlay);
    }

    [Fact]
    public void A_rewarded_video_that_did_not_fill_is_drawn_again_at_each_request()
    {
        Start(BuildSettings.Default with { AdFillRate = 0.3 });
        Host.Step();
        // A request that finds no video draws again. Once a draw fills, the answer stays true for
        // the rest of the thirty requests.
        var answers = Enumerable.Range(0, 30).Select(_ => _ads.IsRewardedVideoAvailable()).ToList();

        Assert.False(answers[0]);
        var filled = answers.IndexOf(true);
        Assert.True(filled > 0, "no request after the missed fill was filled");
        Assert.All(answers[filled..], Assert.True);
        Host.Step();
        // Thirty requests bring one change of availability, not one event for each request.
        Assert.Equal(["available False", "available True"], _events);

        _ads.ShowRewardedVideo(null);
        Host.Step();
        Assert.Equal("opened", _events[^2]);
    }

    [Fact]
    public void The_banner_is_a_labelled_strip_on_the_bottom_edge_that_hides_shows_and_goes()
    {
        Start(BuildSettings.Default);
        _ads.LoadBanner(BannerSize.Smart, BannerPosition.Bottom, null);
        Host.Step();
        // Held in a variable because the service drops its own reference once the banner is
        // destroyed.
        var banner = _ads.Banner!;
        var strip = banner.Strip!.RectTransform.ScreenRect;
        // Screen coordinates start at the bottom left, so a strip on the bottom edge has x and y
        // of 0 and the width of the screen.
        Assert.Equal((0f, 0f, Host.Runtime.Screen.Width), (strip.X, strip.Y, strip.Width));
        Assert.Contains("HOUSE AD", banner.Strip.GetComponentInChildren<Text>()!.Content, StringComparison.Ordinal);
        Assert.Contains("banner loaded", _events);

        _ads.HideBanner();
        Assert.False(banner.IsVisible);
        _ads.DisplayBanner();
        Assert.True(banner.IsVisible);
        _ads.DestroyBanner();
        Host.Step();
        Assert.True(banner.IsRemoved);
        Assert.Null(_ads.Banner);
    }

    [Fact]
    public void The_same_settings_fill_the_same_requests_every_run()
    {
        var first = new FillSequence(0.5, 7);
        var second = new FillSequence(0.5, 7);
        var draws = Enumerable.Range(0, 200).Select(_ => first.Next()).ToList();

        Assert.Equal(draws, Enumerable.Range(0, 200).Select(_ => second.Next()));
        // A rate of 0.5 over 200 draws gives about 100; the range leaves 30 either way.
        Assert.InRange(draws.Count(d => d), 70, 130);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.False(new FillSequence(0, 1).Next()));
    }

    /// <summary>
    /// Subscribes before Init, so the first report of availability is in the list too.
    /// </summary>
    private void Start(BuildSettings settings)
    {
        _ads = new HouseAds(settings);
        var e = _ads.Events;
        e.RewardedVideoAvailabilityChanged += available => _events.Add($"available {available}");
        e.RewardedVideoOpened += () => _events.Add("opened");
        e.RewardedVideoStarted += () => _events.Add("started");
        e.RewardedVideoEnded += () => _events.Add("ended");
        e.RewardedVideoRewarded += placement => _events.Add($"rewarded {placement.PlacementName}");
        e.RewardedVideoClosed += () => _events.Add("closed");
        e.RewardedVideoShowFailed += error => _events.Add($"rewarded show failed {error.Code}");
        e.InterstitialReady += () => _events.Add("ready");
        e.InterstitialLoadFailed += error => _events.Add($"interstitial load failed {error.Code}");
        e.InterstitialOpened += () => _events.Add("opened");
        e.InterstitialShowSucceeded += () => _events.Add("show succeeded");
        e.InterstitialShowFailed += error => _events.Add($"interstitial show failed {error.Code}");
        e.InterstitialClosed += () => _events.Add("closed");
        e.BannerLoaded += () => _events.Add("banner loaded");
        _ads.Init(new Secret("0d5e7a3c1"), [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner]);
    }
}
