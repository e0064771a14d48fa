/*
 * Plays the end of a stage from the clear, through the reward screen, to the next stage, and
 * checks coins, level, saved values and ads. ClearAfterPlay brings up the screen; a test then
 * takes the plain coins or stops the roulette and finishes the scripted video as watched or closed
 * early. Coins are compared in three places, the user data, the saved preferences and the stage's
 * own count, because they have to agree once the reward is paid. In these tests the plain reward
 * equals the coins given to Launch, so 100 becomes 200 without a boost.
 */
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;
using UITemplate;

namespace Quarry.Game.Tests.Ui;

/// <summary>The stage clear through the reward screen into the next stage, clicked as a player would, with a scripted ad SDK.</summary>
public sealed class RewardFlowTests : GameFlowWorld
{
    /// <summary>
    /// Looked up at each use, since the interface exists only after Launch.
    /// </summary>
    private UIReward Screen => Ui._uiRewardManager!._uiReward!;

    [Fact]
    public void The_screen_covers_the_world_and_taking_the_plain_coins_adds_the_amount_once_advances_once_and_attempts_an_interstitial()
    {
        Launch(coins: 100, playTime: 400f);
        ClearAfterPlay();

        // The finger is still down when the taps are checked, so this shows that the reward screen
        // keeps a touch from reaching the world.
        Host.TouchDown(100, 100);
        Host.Step();
        Assert.False(ClientTap.IsTapDown() || ClientTap.IsDraging());
        Host.TouchUp();
        Host.Step();

        Click(RewardScreenBuilder.GetCoinButtonName);
        Host.Step();

        // 100 held plus the plain 100 gives 200 in all three places. A reward paid twice would
        // give 300.
        Assert.Equal((200, 200, 200), (User.Data.Coins, GamePrefs.GetInt("Coins"), InGame.ObtainedCoins));
        Assert.Equal((2, 2), (User.Data.Level, GamePrefs.GetInt("Level")));
        Assert.Equal(1, InterstitialAttempts);
        Assert.False(Screen.GameObject.ActiveSelf);
        Assert.Equal(0, Sdk.CountCalls("ShowRewardedVideo"));
        Assert.Equal("200", CoinCounterText());
        Assert.True(Ui._uiTitle!.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_multiplies_the_amount_and_the_next_coin_change_keeps_the_boost()
    {
        Launch(coins: 100, playTime: 400f);
        ClearAfterPlay();
        StopTheArrowAt(3f);
        Assert.True(Sdk.IsRewardedVideoOnScreen);
        Assert.False(GameManager.IsAcceptInGameTouch);

        Sdk.FinishRewardedVideo(watched: true);
        // The boost arrives some frames after the video ends, so the test waits for the coins to
        // move: 100 + 3 x 100 = 400.
        Host.StepUntil(() => User.Data.Coins != 100, 10, "the boost");
        Host.Step(2);

        Assert.Equal((400, 400, 400), (User.Data.Coins, GamePrefs.GetInt("Coins"), InGame.ObtainedCoins));
        Assert.Equal(2, User.Data.Level);
        Assert.Equal(0, InterstitialAttempts);
        Assert.True(GameManager.IsAcceptInGameTouch);
        Assert.Equal("400", Screen._holdCoinView!._viewText!.Content);
        Assert.Equal("400", CoinCounterText());
        Assert.Contains("Event_1050_RWDStart", Events);
        Assert.Contains("Event_1060_RWDComp", Events);

        Tap();
        // A further coin change saves a new total. 405 shows that it builds on the boosted 400;
        // counting on from an older figure would overwrite the boost in the saved value.
        InGame.AddCoin(5);
        Assert.Equal(405, GamePrefs.GetInt("Coins"));
    }

    [Fact]
    public void A_video_closed_early_gives_the_plain_amount_advances_once_and_attempts_an_interstitial()
    {
        Launch(coins: 100, playTime: 400f);
        ClearAfterPlay();
        StopTheArrowAt(5f);

        // The arrow stood on 5, but an unwatched video pays only the plain 100. Unlike the watched
        // case, this path also attempts an interstitial.
        Sdk.FinishRewardedVideo(watched: false);
        Host.StepUntil(() => User.Data.Level == 2, 10, "the next stage");
        Host.Step(5);

        Assert.Equal((200, 200), (User.Data.Coins, GamePrefs.GetInt("Coins")));
        Assert.Equal(2, User.Data.Level);
        Assert.Equal(1, InterstitialAttempts);
        Assert.DoesNotContain("Event_1060_RWDComp", Events);
    }

    [Fact]
    public void Taking_the_plain_coins_while_the_video_plays_still_advances_the_stage_only_once()
    {
        Launch(coins: 100);
        ClearAfterPlay();
        StopTheArrowAt(4f);

        // The plain coins are taken first, and the video then reports that it was watched. The
        // late result must neither pay the boost, which would make more than 200, nor move on
        // another level.
        Click(RewardScreenBuilder.GetCoinButtonName);
        Sdk.FinishRewardedVideo(watched: true);
        Host.Step(5);

        Assert.Equal(2, User.Data.Level);
        Assert.Equal(200, GamePrefs.GetInt("Coins"));
    }

    /// <summary>Idle cash taken (or a pile collected) while the reward screen shows, when the stage's count is already empty.</summary>
    [Fact]
    public void Coins_gained_while_the_reward_screen_shows_join_the_wallet_and_the_reward_adds_to_them()
    {
        Launch(coins: 100);
        ClearAfterPlay();

        // The stage's count starts again from 0 after the clear, so it shows only the 30 while the
        // wallet shows 130. Taking the reward brings all three to 230.
        Wallet.Add(30, "idle cash");
        Assert.Equal((130, 130, 30), (User.Data.Coins, GamePrefs.GetInt("Coins"), InGame.ObtainedCoins));
        Assert.Equal("130", CoinCounterText());

        Click(RewardScreenBuilder.GetCoinButtonName);
        Host.Step();

        Assert.Equal((230, 230, 230), (User.Data.Coins, GamePrefs.GetInt("Coins"), InGame.ObtainedCoins));
        Assert.Equal("230", CoinCounterText());
    }

    [Fact]
    public void A_boost_past_the_largest_count_keeps_the_amount_and_the_wallet_at_it_with_a_warning_each()
    {
        // With 1,000,000,000 coins the boost comes to 5,000,000,000 and the wallet to
        // 6,000,000,000, both above int.MaxValue (2,147,483,647). The warnings quote the full
        // sums, so these must be worked out in a wider type before they are capped.
        Launch(coins: 1_000_000_000);
        ClearAfterPlay();
        StopTheArrowAt(5f);
        Sdk.FinishRewardedVideo(watched: true);
        Host.StepUntil(() => User.Data.Coins != 1_000_000_000, 10, "the boost");

        Assert.Equal((int.MaxValue, int.MaxValue), (User.Data.Coins, GamePrefs.GetInt("Coins")));
        Assert.Contains(Warnings, w => w.StartsWith("reward amount: 5000000000 coins exceed the largest count", StringComparison.Ordinal));
        Assert.Contains(Warnings, w => w.StartsWith("reward wallet: 6000000000 coins exceed the largest count", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_common_scene_s_ads_the_stopped_roulette_falls_back_to_the_plain_amount()
    {
        Launch(coins: 100);
        ClearAfterPlay();
        Quarry.Engine.Core.EngineObject.Destroy(OrvUL.Manager.AdsManager.Inst!);
        // The frame lets the removal take effect before the roulette is stopped. With no ads
        // manager to show a video, the plain 100 is paid wherever the arrow stands.
        Host.Step();

        Click(RouletteStop);
        Host.StepUntil(() => User.Data.Level == 2, 10, "the next stage");
        Assert.Equal(200, User.Data.Coins);
    }

    private const string RouletteStop = RewardScreenBuilder.StopButtonName;

    /// <summary>
    /// The tap comes first so that the stage is in play. The clear is then called directly, and the
    /// frame after it lets the reward screen come up.
    /// </summary>
    private void ClearAfterPlay()
    {
        Tap();
        InGame.ClearStage();
        Host.Step();
    }

    /// <summary>Waits until the arrow is well inside the zone of <paramref name="ratio"/>, then presses stop.</summary>
    private void StopTheArrowAt(float ratio)
    {
        var roulette = Screen._roulette!;
        Host.StepUntil(() => roulette.NowArrowRatio == ratio, 600, $"the arrow over x{ratio}");
        // Four more frames carry the arrow in from the edge of its zone, so the click does not
        // land on a neighbouring one. For 5 the stop is pressed as soon as the arrow is there.
        if (ratio != 5f)
        {
            Host.Step(4);
        }

        Click(RouletteStop);
        Host.Step();
        // The log tells which ratio the stop really took, so a missed zone fails here and not
        // later as a puzzling coin total.
        Assert.Contains($"roulette stop info\n ratio : {ratio}", Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Debug));
    }
}
