/*
 * Checks when the game's ad players show interstitials, rewarded videos and the banner, which
 * analytics events they send, and what state play is left in. The constructor builds the players,
 * swaps in a recording analytics sink and waits for the first interstitial to load. Each test then
 * sets the play flags or the stored play time it depends on, starts an ad, ends it through the
 * scripted SDK and steps frames before looking at the outcome.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;

namespace Quarry.Game.Tests.Ads;

/// <summary>
/// The ad players of the main game scene against the scripted SDK: the interstitial policy by the stored
/// "PlayTime" (180 s with the shipped tuning), the events they send and how play comes back afterwards.
/// </summary>
public sealed class AdPlayersTests : AdsWorld<ScriptedAdMediation>
{
    private readonly List<string> _analytics = [];

    public AdPlayersTests()
        : base(_ => new ScriptedAdMediation())
    {
        new Template("Advertisement", root =>
        {
            var player = root.AddComponent<AdvertisementPlayer>();
            player._adIntManager = root.AddComponent<AdIntManager>();
            player._adRewardManager = root.AddComponent<AdRewardManager>();
        }).Instantiate();
        // The sink is static, so each test puts in one that writes to its own list.
        AdIntManager.Analytics = new RecordedAnalytics(_analytics);
        // The tests need an interstitial ready to show; the assertion makes a missing load fail
        // here and not later as a puzzling policy error.
        Host.StepSeconds(1.2f);
        Assert.True(Sdk.IsInterstitialLoaded);
    }

    /// <summary>
    /// The bound is inclusive: 299.9 shows nothing and sends nothing, 300 plays. This goes through
    /// GameManager.PlayInt; the other interstitial tests call AdvertisementPlayer.PlayInt and store
    /// no play time.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(299.9f, false)]
    [InlineData(300f, true)]
    [InlineData(4000f, true)]
    public void An_interstitial_plays_only_once_the_stored_play_time_reaches_the_tuning(float playTime, bool plays)
    {
        GamePrefs.SetFloat("PlayTime", playTime);
        GameManager.PlayInt();

        Assert.Equal(plays, Sdk.IsInterstitialOnScreen);
        Assert.Equal(plays ? ["Event_1000_INTStart"] : [], _analytics);
    }

    /// <summary>
    /// The first check comes three frames into the ad, which proves that the completion event waits
    /// for the close and is not sent on a timer.
    /// </summary>
    [Fact]
    public void A_shown_interstitial_sends_both_events_and_play_goes_on()
    {
        StartPlay();
        AdvertisementPlayer.PlayInt();
        Host.Step(3);
        Assert.Equal(["Event_1000_INTStart"], _analytics);

        Sdk.CloseInterstitial();
        Host.Step(2);
        Assert.Equal(["Event_1000_INTStart", "Event_1010_INTComp"], _analytics);
        Assert.True(InGame.IsPlaying);
        Assert.True(GameManager.IsAcceptInGameTouch);
    }

    /// <summary>
    /// The start event goes out even though nothing is shown, so starts can outnumber completions.
    /// </summary>
    [Fact]
    public void An_interstitial_that_fails_to_show_sends_no_completion_and_leaves_play_on()
    {
        StartPlay();
        Sdk.FailShows = true;
        AdvertisementPlayer.PlayInt();
        Host.Step(3);

        Assert.Equal(["Event_1000_INTStart"], _analytics);
        Assert.True(InGame.IsPlaying);
        Assert.True(GameManager.IsAcceptInGameTouch);
    }

    /// <summary>
    /// No frame is stepped: both events must be sent within the PlayInt call itself.
    /// </summary>
    [Fact]
    public void Disabled_interstitials_still_count_as_completed()
    {
        Ads.SetShowInterstitialEnabled(false);
        AdvertisementPlayer.PlayInt();

        Assert.Equal(["Event_1000_INTStart", "Event_1010_INTComp"], _analytics);
        Assert.False(Sdk.IsInterstitialOnScreen);
    }

    /// <summary>
    /// Closing the ad accepts touches again even though they were off before it, but must not
    /// switch play on by itself.
    /// </summary>
    [Fact]
    public void An_interstitial_after_the_reward_screen_leaves_play_waiting_for_the_first_touch()
    {
        InGame.IsPlaying = false;
        GameManager.IsAcceptInGameTouch = false;
        AdvertisementPlayer.PlayInt();
        Host.Step();
        Sdk.CloseInterstitial();
        Host.Step(2);

        Assert.False(InGame.IsPlaying);
        Assert.True(GameManager.IsAcceptInGameTouch);
    }

    /// <summary>
    /// Counterpart of the test above: the close must not write back the false that held when the ad
    /// began.
    /// </summary>
    [Fact]
    public void Play_started_while_the_interstitial_was_up_stays_on()
    {
        InGame.IsPlaying = false;
        AdvertisementPlayer.PlayInt();
        Host.Step();
        InGame.IsPlaying = true;
        Sdk.CloseInterstitial();
        Host.Step(2);

        Assert.True(InGame.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_gives_play_back_whether_or_not_it_was_watched(bool watched)
    {
        StartPlay();
        AdvertisementPlayer.PlayReward();
        Host.Step();
        // Cleared while the video is up, so the true expected at the end can only come from the
        // ad's ending.
        GameManager.IsAcceptInGameTouch = false;
        Sdk.FinishRewardedVideo(watched);
        Host.Step(2);

        Assert.True(InGame.IsPlaying);
        Assert.True(GameManager.IsAcceptInGameTouch);
        Assert.Equal(watched, Host.Logs.Lines.Any(line => line.Message == "RWD広告再生終了"));
    }

    [Fact]
    public void The_banner_starts_through_the_game_facade()
    {
        GameManager.LoadAds();

        Assert.Equal(1, Sdk.CountCalls("LoadBanner"));
        Assert.Contains(Host.Logs.Lines, line => line.Message == "Stack : Banner Start");
    }

    /// <summary>
    /// Both flags are static, so tests that check them set them first and don't rely on what an
    /// earlier test left.
    /// </summary>
    private static void StartPlay()
    {
        InGame.IsPlaying = true;
        GameManager.IsAcceptInGameTouch = true;
    }

    private sealed class RecordedAnalytics(List<string> sent) : IAdAnalytics
    {
        public void SendLogEventIntStart() => sent.Add("Event_1000_INTStart");

        public void SendLogEventIntComp() => sent.Add("Event_1010_INTComp");
    }
}
