/*
 * Plays the game headless from its first frame: a test launches with stored coins, level or play
 * time, taps to begin play, then calls the controller's coin and stage steps. Coins sit in several
 * places that have to agree: the controller's count, the user data, the GamePrefs store and the
 * counter on screen. Clearing a stage empties the count but leaves the stored coins, and the next
 * stage fills the count from them again. The tap must come before a clear, because a clear outside
 * play changes nothing.
 */
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World;

/// <summary>The in-game controller: start-up, the first touch, play time, interstitials and the stage steps.</summary>
public sealed class InGameTests : GameFlowWorld
{
    [Fact]
    public void The_first_frame_loads_the_progress_resets_the_screens_and_sends_the_loading_events()
    {
        Launch(coins: 230, level: 4);

        Assert.Equal((4, 230, 230), (User.Data.Level, User.Data.Coins, InGame.ObtainedCoins));
        Assert.Equal("230", CoinCounterText());
        Assert.Equal("level 4", Ui._levelText!.Content);
        Assert.True(Ui._uiTitle!.ActiveInHierarchy);
        Assert.False(Ui._retryBtn!.GameObject.ActiveSelf);
        Assert.False(Ui._uiRewardManager!._uiReward!.GameObject.ActiveSelf);
        Assert.True(GameManager.IsAcceptInGameTouch);
        Assert.False(InGame.IsPlaying);
        Assert.Equal(["Event_0020_GameLoading", "Event_0020_GameLoading", "Event_0020_GameLoading", "Event_0030_HomeDisplay", "Event_0020_GameLoading"], Events);
        // The loading percentage is carried by the first parameter of the "ALLEvent_" twin, so the
        // order of the four steps is checked there; the plain event names repeat without telling
        // the steps apart.
        var progress = Analytics.Events.Where(e => e.Name == "ALLEvent_0020_GameLoading").Select(e => e.Parameters[0].ToString());
        Assert.Equal(["GameLoading=0％", "GameLoading=50％", "GameLoading=75％", "GameLoading=100％"], progress);
    }

    [Fact]
    public void The_first_touch_starts_play_hides_the_title_and_sends_the_first_play_event_only_once_ever()
    {
        Launch();
        // Thirty frames without a touch show that play waits for the tap and does not begin by
        // itself.
        Host.Step(30);
        Assert.False(InGame.IsPlaying);

        Tap();
        Assert.True(InGame.IsPlaying);
        Assert.False(Ui._uiTitle!.ActiveSelf);
        Assert.Contains("GameStart", Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Debug));
        Assert.Equal(1, GamePrefs.GetInt("IsFirstPlay"));

        InGame.Retry();
        Assert.False(InGame.IsPlaying);
        Assert.True(Ui._uiTitle.ActiveSelf);
        Tap();
        Assert.True(InGame.IsPlaying);
        Assert.Single(Events, e => e == "Event_0040_1stPlay");
    }

    [Fact]
    public void Play_time_counts_only_while_playing_and_accepting_touch()
    {
        Launch();
        Host.StepSeconds(5);
        Assert.Equal(0f, GamePrefs.GetFloat("PlayTime"));

        Tap();
        // Read after the tap, so time already counted in the tap's own frames does not enter the
        // ten seconds measured next.
        var started = GamePrefs.GetFloat("PlayTime");
        Host.StepSeconds(10);
        Assert.Equal(started + 10f, GamePrefs.GetFloat("PlayTime"), 0.05f);

        GameManager.IsAcceptInGameTouch = false;
        var paused = GamePrefs.GetFloat("PlayTime");
        Host.StepSeconds(10);
        Assert.Equal(paused, GamePrefs.GetFloat("PlayTime"));
    }

    /// <summary>A float summed frame by frame drifts from about 16,000 s and stops growing at about 600,000 s.</summary>
    [Theory]
    [InlineData(0f, 90)]
    [InlineData(21_000f, 120)]
    [InlineData(599_990f, 60)]
    [InlineData(5_000_000f, 60)]
    public void Play_time_grows_by_the_time_played_at_any_total(float stored, int seconds)
    {
        Launch(playTime: stored);
        Tap();
        var started = (double)GamePrefs.GetFloat("PlayTime");

        Host.StepSeconds(seconds);

        // The gap to the next float is the finest change the store can hold. At 5,000,000 it is
        // 0.5 s, so that case is allowed half a second; at 21,000 it is about 0.002 s and the 0.05
        // floor applies. At 599,990 the gap is 0.0625 s, and adding one frame of 1/60 s would
        // round back to the same number.
        var step = MathF.BitIncrement(stored) - stored;
        Assert.Equal(started + seconds, GamePrefs.GetFloat("PlayTime"), Math.Max(0.05, step));
    }

    [Fact]
    public void An_interstitial_is_attempted_when_the_play_timer_first_passes_the_interval_and_the_timer_starts_over()
    {
        var interval = LevelDesign.Entity.InitIntTiming;
        Launch();
        Tap();

        Host.StepSeconds(interval - 1f);
        Assert.Equal(0, InterstitialAttempts);
        Host.StepSeconds(2f);
        Assert.Equal(1, InterstitialAttempts);
        // The timer passed the interval about one second ago, so it now reaches roughly interval -
        // 2 and stays short of a second attempt. Without the restart it would stand near twice the
        // interval.
        Host.StepSeconds(interval - 3f);
        Assert.Equal(1, InterstitialAttempts);
    }

    [Fact]
    public void A_coin_gain_reaches_the_count_the_wallet_the_store_and_the_counter()
    {
        Launch(coins: 95);
        InGame.AddCoin(10);

        Assert.Equal((105, 105, 105), (InGame.ObtainedCoins, User.Data.Coins, GamePrefs.GetInt("Coins")));
        Assert.Equal("105", CoinCounterText());
    }

    /// <summary>
    /// The last case guards against overflow: -2147483647 minus 2147483647 wraps to 2 in an int, so
    /// a test written as "coins - price &gt;= 0" would let that payment through. Equal amounts can
    /// be paid, zero for zero included.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(0, 0, true)]
    [InlineData(int.MinValue + 1, int.MaxValue, false)]
    public void CanPay_tests_the_wallet(int coins, int price, bool expected)
    {
        Launch(coins: coins);
        Assert.Equal(expected, InGame.CanPay(price));
    }

    [Fact]
    public void A_gain_past_the_largest_count_is_kept_at_it_with_a_warning()
    {
        // The start is 2147483642, so ten more make 2147483652, five past the largest int. The
        // warning quotes that unwrapped sum, which needs a wider type than int to compute.
        Launch(coins: int.MaxValue - 5);
        InGame.AddCoin(10);

        Assert.Equal(int.MaxValue, GamePrefs.GetInt("Coins"));
        Assert.Contains(Warnings, w => w.StartsWith("AddCoin: 2147483652 coins exceed the largest count", StringComparison.Ordinal));
    }

    [Fact]
    public void A_payment_still_running_after_the_stage_clear_stores_no_negative_balance()
    {
        Launch(coins: 40);
        Tap();
        InGame.Pay(1);
        InGame.ClearStage();
        Assert.Equal(0, InGame.ObtainedCoins);

        // The clear has set the count to 0 while 39 coins remain in the user data and the store.
        // The payment is refused because the count is empty, so the 39 stay as they are.
        Assert.False(InGame.CanPay(1));
        InGame.Pay(1);

        Assert.Equal((39, 39), (User.Data.Coins, GamePrefs.GetInt("Coins")));
        Assert.Contains(Warnings, w => w.StartsWith("Pay(1) refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stage_clear_shows_the_reward_for_the_count_and_empties_the_count_but_not_the_store()
    {
        Launch(coins: 70);
        Tap();
        InGame.ClearStage();

        Assert.False(InGame.IsPlaying);
        Assert.Equal((0, 70), (InGame.ObtainedCoins, GamePrefs.GetInt("Coins")));
        Assert.True(Ui._uiRewardManager!._uiReward!.GameObject.ActiveSelf);
        Assert.Equal("70", Ui._uiRewardManager._obtainedCoins!.Content);
        Assert.Contains("Event_0100_StageClear", Events);

        // The next stage takes the 70 stored coins back into the count and writes the raised level
        // to both the user data and the store.
        InGame.NextStage();
        Assert.Equal((70, 2, 2), (InGame.ObtainedCoins, User.Data.Level, GamePrefs.GetInt("Level")));
    }

    [Fact]
    public void The_level_stops_at_the_largest_int()
    {
        // One more than this level would wrap to the most negative int, so the step to the next
        // stage has to leave it unchanged.
        Launch(level: int.MaxValue);
        Tap();
        InGame.ClearStage();

        InGame.NextStage();

        Assert.Equal((int.MaxValue, int.MaxValue), (User.Data.Level, GamePrefs.GetInt("Level")));
    }

    [Fact]
    public void Clearing_a_stage_that_is_not_being_played_does_nothing()
    {
        Launch();
        InGame.ClearStage();
        Assert.False(Ui._uiRewardManager!._uiReward!.GameObject.ActiveSelf);

        Tap();
        InGame.ClearStage();
        // The first clear has already ended play, so this one finds no running stage and must not
        // send the event a second time.
        InGame.ClearStage();
        Assert.Single(Events, e => e == "Event_0100_StageClear");
    }

    [Fact]
    public void Retry_keeps_level_and_coins_and_waits_for_a_new_first_touch()
    {
        Launch(coins: 55, level: 3);
        Tap();
        InGame.AddCoin(5);

        Ui.OnClickRetryBtn();

        Assert.Equal((3, 60, 60), (User.Data.Level, InGame.ObtainedCoins, GamePrefs.GetInt("Coins")));
        Assert.False(InGame.IsPlaying);
        Assert.Contains("Event_0110_Retry", Events);
        // Two seconds without a touch show that a retry returns to the waiting state and does not
        // resume play.
        Host.StepSeconds(2);
        Assert.False(InGame.IsPlaying);
    }
}
