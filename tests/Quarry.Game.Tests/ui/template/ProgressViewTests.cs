/*
 * Checks the path from a stage number to the title's markers: SimpleProgressGenerator turns the
 * current index and a count into states, and the progress view's Output shows one state per
 * marker. The gauge is checked on its own. The title is built anew for each test, and warnings are
 * read from the host's log.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using UITemplate;
using UITemplate.Parts.Scripts.Title.Progress;

namespace Quarry.Game.Tests.Ui;

/// <summary>The title's stage markers and gauge, on the title the builder makes.</summary>
public sealed class ProgressViewTests : WorldTest
{
    private readonly UITitle _title;

    public ProgressViewTests()
    {
        _title = TitleBuilder.Build(new GameObject("UI").AddComponent<Canvas>());
    }

    /// <summary>
    /// The current index counts from zero. An index past the end (5 of 3) clears all markers and
    /// leaves no Next; a negative one leaves them all None.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { ProgressState.Cleared, ProgressState.Cleared, ProgressState.Next, ProgressState.None, ProgressState.None })]
    [InlineData(0, 3, new[] { ProgressState.Next, ProgressState.None, ProgressState.None })]
    [InlineData(5, 3, new[] { ProgressState.Cleared, ProgressState.Cleared, ProgressState.Cleared })]
    [InlineData(-1, 2, new[] { ProgressState.None, ProgressState.None })]
    public void The_generator_clears_every_marker_before_the_current_one_and_marks_the_current_one_next(int now, int count, ProgressState[] expected) =>
        Assert.Equal(expected, new SimpleProgressGenerator().Generate(now, count));

    [Fact]
    public void Each_marker_shows_only_the_image_of_its_state_and_the_boss_mark_only_where_set()
    {
        var view = _title.ProgressPointView!;
        view.Initialize();
        // Index 4 is the fifth and last marker.
        view.SetBossStageFlag(4, true);
        view.Output(new SimpleProgressGenerator().Generate(2, view.PointLength));

        Assert.Equal(
            ["clear", "clear", "next", "-", "-"],
            view._points.Select(p => p._clearImage!.GameObject.ActiveSelf ? "clear" : p._nextImage!.GameObject.ActiveSelf ? "next" : "-"));
        Assert.Equal([false, false, false, false, true], view._points.Select(p => p._bossImage!.GameObject.ActiveSelf));
        Assert.Equal("progressState", Assert.Throws<ArgumentException>(() => view._points[0].Output(ProgressState.Undefined)).ParamName);
    }

    [Fact]
    public void A_status_count_unlike_the_markers_is_a_warning_and_a_short_array_fails_at_the_first_missing_state()
    {
        var view = _title.ProgressPointView!;
        // Seven states meet five markers: the surplus is reported but does not throw.
        view.Output(new SimpleProgressGenerator().Generate(1, 7));
        Assert.Equal(["Statusの数が画面上のポイントの数と一致していません。"], Host.Logs.Messages(LogLevel.Warning));

        Assert.Throws<IndexOutOfRangeException>(() => view.Output([ProgressState.Next]));
        // States are written marker by marker, so the first keeps its new state although the call
        // failed at the second. It was Cleared before, which makes the change visible.
        Assert.True(view._points[0]._nextImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gauge_fills_its_image_to_the_amount()
    {
        _title.ProgressGaugeView!.Output(0.45f);
        Assert.Equal(0.45f, _title.ProgressGaugeView._gaugeImage!.FillAmount);
    }
}
