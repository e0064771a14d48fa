/*
 * Plays the idle-cash and retry screens from Activate to the end of their flow by clicking buttons
 * found by name. The screens ask for a video by handing over a completion callback, which is kept
 * in _video; a test ends the video by calling it with true for watched or false for cancelled.
 * Grants and flow ends are collected in lists, so a missing, doubled or misplaced one shows.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using UITemplate;

namespace Quarry.Game.Tests.Ui;

/// <summary>The idle-cash and retry screens as the builders make them, with a video the test ends.</summary>
public sealed class IdleCashAndRetryTests : WorldTest
{
    private readonly List<int> _granted = [];
    private readonly List<string> _flow = [];
    /// <summary>
    /// Null until a screen asks for a video, so a test must click the video button before calling
    /// it.
    /// </summary>
    private Action<bool>? _video;

    /// <summary>
    /// Hours past 24 carry into days: 26 hours and 7 minutes read 1d02h07m. Hours and minutes are
    /// padded to two digits, days are not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "0d00h00m")]
    [InlineData(0, 26, 7, "1d02h07m")]
    [InlineData(1, 2, 5, "1d02h05m")]
    [InlineData(12, 23, 59, "12d23h59m")]
    public void The_time_away_reads_days_hours_and_minutes(int days, int hours, int minutes, string shown)
    {
        var screen = IdleCash();
        screen.Activate(new TimeSpan(days, hours, minutes, 0), 10);
        Assert.Equal(shown, screen._idleTimeText!.Content);
    }

    [Theory]
    [InlineData(IdleCashScreenBuilder.BoostButtonName, true, 300)]
    [InlineData(IdleCashScreenBuilder.GetButtonName, false, 150)]
    public void The_boost_doubles_the_cash_after_a_completed_video_and_the_get_button_grants_it_plain(string buttonName, bool video, int granted)
    {
        var screen = IdleCash();
        var events = new List<string>();
        screen.OnBoostButtonTapped += () => events.Add("tapped");
        screen.OnBoostSucceeded += () => events.Add("succeeded");
        screen.Activate(TimeSpan.FromHours(3), 150);
        Host.Step();

        Click(buttonName);
        if (video)
        {
            _video!(true);
        }

        // No frame is stepped after the video callback, so the grant, the flow end and the hiding
        // must all happen inside that call.
        Assert.Equal([granted], _granted);
        Assert.Equal(["end"], _flow);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(video ? ["tapped", "succeeded"] : [], events);
    }

    [Fact]
    public void A_cancelled_boost_video_grants_nothing_and_leaves_both_buttons_usable()
    {
        var screen = IdleCash();
        screen.Activate(TimeSpan.Zero, 150);
        Host.Step();

        Click(IdleCashScreenBuilder.BoostButtonName);
        var first = _video!;
        first(false);
        // A cancelled video must neither grant nor end the flow, and the screen stays up for
        // another try.
        Assert.Equal((0, 0, true), (_granted.Count, _flow.Count, screen.GameObject.ActiveSelf));

        Click(IdleCashScreenBuilder.BoostButtonName);
        // The screen must hand over the same callback instance; a fresh closure for each tap would
        // fail here.
        Assert.Same(first, _video);
        Click(IdleCashScreenBuilder.GetButtonName);
        Assert.Equal([150], _granted);
    }

    [Fact]
    public void A_boost_past_the_largest_coin_count_is_kept_at_it_with_a_warning()
    {
        var screen = IdleCash();
        // Doubling 2147483642 gives 4294967284, which does not fit an int, so the grant must stop
        // at int.MaxValue instead of wrapping.
        screen.Activate(TimeSpan.Zero, int.MaxValue - 5);
        Host.Step();
        Click(IdleCashScreenBuilder.BoostButtonName);
        _video!(true);
        Assert.Equal([int.MaxValue], _granted);
        Assert.Single(Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_cancelled_retry_video_ends_nothing_then_skip_ends_with_false_and_the_retries_with_true()
    {
        var screen = RetryScreenBuilder.Build("UIRetry", 100);
        screen.Initialize(done => _video = done);
        screen.SetFlowEndAction(retry => _flow.Add(retry ? "retry" : "skip"));
        screen.Activate(320);
        Host.Step();
        Assert.Equal("320", screen.CoinView!._viewText!.Content);

        Click(RetryScreenBuilder.RetryAdButtonName);
        _video!(false);
        Assert.Empty(_flow);
        // The retry screen stays active when its flow ends, unlike the idle-cash screen, which is
        // why three endings can be clicked in a row.
        Click(RetryScreenBuilder.SkipButtonName);
        Click(RetryScreenBuilder.RetryButtonName);
        Click(RetryScreenBuilder.RetryAdButtonName);
        _video!(true);
        Assert.Equal(["skip", "retry", "retry"], _flow);
        Assert.True(screen.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Wires the grant, video and flow-end hooks but leaves Activate to the caller, since the time
    /// away and the cash differ by test.
    /// </summary>
    private UIIdleCash IdleCash()
    {
        var screen = IdleCashScreenBuilder.Build("UIIdleCash", 100);
        screen.Initialize(_granted.Add, done => _video = done);
        screen.SetFlowEndAction(() => _flow.Add("end"));
        return screen;
    }

    private void Click(string name) => Pointer.Click(Host, GameObject.Find(name)!.GetComponent<RectTransform>()!);
}
