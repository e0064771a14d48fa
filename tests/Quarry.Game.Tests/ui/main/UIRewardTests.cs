/*
 * Runs the reward screen from Activate to the end of its flow, with hooks that write each call
 * into one list so that their order can be checked. The flow ends either through the coin button,
 * at ratio one, or through the stop button, a video and its outcome. The hooks are set in the
 * constructor, after the base class has built and initialized the screen; the video hook is left
 * to the tests that want one.
 */
using Quarry.Engine.Logging;
using UITemplate.Scripts.Reward;

namespace Quarry.Game.Tests.Ui;

/// <summary>The reward screen's flow and its hooks.</summary>
public sealed class UIRewardTests : RewardScreenWorld
{
    private readonly List<string> _calls = [];
    private Action<bool>? _adDone;
    /// <summary>
    /// The confirm hook changes this from 50 to 99, so a screen that reads the count again after
    /// the confirmation shows 99.
    /// </summary>
    private int _holdCoins = 50;

    public UIRewardTests()
    {
        Screen.SetReadHoldCoinFunc(() => _holdCoins);
        Screen.SetConfirmBoostRatioAction(ratio =>
        {
            _calls.Add($"confirm {ratio}");
            _holdCoins = 99;
        });
        Screen.SetCoinControlAction(coins => _calls.Add($"coins {coins}"));
        Screen.SetFlowEndAction(boosted => _calls.Add($"end {boosted}"));
    }

    [Fact]
    public void Taking_the_coins_before_the_stop_gives_ratio_one_stops_the_swing_and_asks_for_no_video()
    {
        // Nothing should call this hook; if it ran, "video" would spoil the exact list below.
        Screen.SetRewardAdAction(done => _calls.Add("video"));
        Screen.Activate(7);
        Assert.Equal("50", Shown(Screen._holdCoinView!));
        Host.Step(20);

        Click(Screen._getCoinButton!);
        Host.Step();
        var angle = ArrowAngle;
        Host.Step(30);

        Assert.Equal(["confirm 1", "coins 7", "end False"], _calls);
        Assert.Equal(angle, ArrowAngle);
        Assert.Equal("99", Shown(Screen._holdCoinView!));
    }

    /// <summary>
    /// The screen starts with 7 coins, so a watched video over zone 3 gives 7 x 3 = 21. An
    /// unwatched one falls back to ratio 1 and 7 coins, wherever the arrow stopped.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, "confirm 3", "coins 21", "end True")]
    [InlineData(false, 3f, "confirm 1", "coins 7", "end False")]
    [InlineData(true, 2f, "confirm 2", "coins 14", "end True")]
    public void Stopping_asks_for_the_video_and_its_outcome_fixes_the_ratio(bool watched, float zone, string confirm, string coins, string end)
    {
        Screen.SetRewardAdAction(done =>
        {
            _calls.Add("video");
            _adDone = done;
        });
        Screen.Activate(7);
        Host.StepUntil(() => Screen._roulette!.NowArrowRatio == zone, 600, $"the arrow over x{zone}");
        Host.Step(3);
        Assert.Equal($"{7 * (int)zone}", Shown(Screen._adCoinView!));

        ClickStop();
        Host.Step();
        var angle = ArrowAngle;
        // The flow is held here: no ratio is confirmed and the arrow stands still until the test
        // calls _adDone.
        Assert.Equal(["video"], _calls);
        Host.Step(10);
        Assert.Equal(angle, ArrowAngle);

        _adDone!(watched);
        Host.Step(2);
        Assert.Equal(["video", confirm, coins, end], _calls);
    }

    [Fact]
    public void Without_a_video_hook_the_stop_leaves_the_flow_waiting_for_the_coin_button()
    {
        // With no video hook set, the stop calls no other hook either, and the coin button can
        // still finish the flow at ratio one.
        Screen.Activate(7);
        ClickStop();
        Host.Step(10);
        Assert.Empty(_calls);

        Click(Screen._getCoinButton!);
        Host.Step();
        Assert.Equal(["confirm 1", "coins 7", "end False"], _calls);
    }

    [Fact]
    public void The_coin_button_hides_for_the_delay_and_comes_back()
    {
        Screen.Activate(7);
        Screen.AppearNextBtn(1f);
        Assert.False(Screen._getCoinButton!.GameObject.ActiveSelf);

        // The checks fall at 0.9 and about 1.1 seconds, on either side of the one-second delay, so
        // frame rounding cannot tip them.
        Host.StepSeconds(0.9f);
        Assert.False(Screen._getCoinButton.GameObject.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.True(Screen._getCoinButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shipped_tuning_loads_without_errors()
    {
        Assert.Equal(1f, UIRewardParameters.Load().RouletteSpeedRatio);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }
}
