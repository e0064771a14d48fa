/*
 * Checks areas where a standing player pays coins to raise the level of a work space or producer.
 * The constructor fills the price lists first, since the areas built later take their levels from
 * them. A test then stores any earlier level or progress, builds an area, gives coins and walks
 * the player in; after a short wait the gauge fills, coins drain and the level is applied to the
 * target. Level and progress are kept in GamePrefs under the area's id, so a second area with the
 * same id picks them up.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.World;

/// <summary>Work-space and producer upgrade areas: paying, levels, the label, restoring.</summary>
public sealed class UpgradeAreaTests : EconomyWorld
{
    /// <summary>
    /// Forms the start of the stored keys, here "CounterLevel" and "CounterProgress".
    /// </summary>
    private const string Id = "Counter";
    private static readonly Vector3 s_area = new(0f, 0f, 0f);

    /// <summary>
    /// Each pair is a price and the amount taken off the stay time. Three counter levels cost 600
    /// in all and take off 1 second; two digging levels cost 110.
    /// </summary>
    public UpgradeAreaTests()
    {
        SetLevels(Setting.CustomerServicePointParams.EnforceParams, (100, 0.5f), (200, 0.25f), (300, 0.25f));
        SetLevels(Setting.DigPointParams.EnforceParams, (50, 0.1f), (60, 0.2f));
    }

    [Fact]
    public void Standing_in_pays_one_coin_a_frame_as_the_label_counts_down_and_the_full_gauge_buys_the_level()
    {
        var (area, counter) = CounterArea();
        GiveCoins(500);
        Host.Step();
        Assert.Equal("100", area._coinText.Content);

        WalkTo(s_area);
        Host.StepSeconds(Setting.PlayerParams.EnforcePayWaitTime);
        Assert.True(area.IsPaying);
        var labels = new List<string>();
        // The label is recorded before the level is checked, so the last sample may already show
        // the next price of 200.
        var frames = Host.StepUntil(() =>
        {
            labels.Add(area._coinText.Content);
            return area.Level == 1;
        }, 200);

        // Counted from the start of payment, a full gauge takes about 120 frames, which is 2
        // seconds at 60 frames a second, whatever the level costs.
        Assert.InRange(frames, 118, 124);
        Assert.Equal(400, Coins);
        // Repeated labels are merged, then everything before "99" and from "0" or "200" on is cut
        // away. What is left must be 99 down to 1 with no number skipped.
        Assert.Equal(Enumerable.Range(1, 99).Reverse().Select(n => n.ToString()), labels.Distinct().SkipWhile(l => l != "99").TakeWhile(l => l != "0" && l != "200"));
        Assert.Equal(1, GamePrefs.GetInt(Id + "Level"));
        Assert.Equal(0f, GamePrefs.GetFloat(Id + "Progress"));
        // The counter's stay time starts at 3 seconds, and the first level takes off 0.5.
        Assert.Equal(3f - 0.5f, counter.WorkerStayTime, 1e-5f);
        Assert.Equal("200", area._coinText.Content);
        Assert.Equal(0f, area._slicedFilledImage.fillAmount);
        Assert.Equal([20L], Vibrator.Pulses);
        // The reported level is the one held before the purchase, so the first purchase reports 0.
        Assert.Equal([("EnhanceID=Counter", "EnhanceLevel=0")], Enhancements);
        Assert.True(area._effectPs!.IsPlaying);
        // The effect hangs beside the area under the same parent, not under the area itself.
        Assert.Same(area.Transform.Parent, area._effectPs.Transform.Parent);
    }

    [Fact]
    public void A_player_who_stays_buys_each_level_in_turn_and_the_last_shows_max()
    {
        var (area, counter) = CounterArea();
        GiveCoins(1000);
        WalkTo(s_area);

        Host.StepUntil(() => area.IsMaxLev, 60 * 12);
        // The player keeps standing there for 3 more seconds with 400 coins left, to show that a
        // finished area takes nothing more.
        Host.StepSeconds(3);

        Assert.Equal(3, area.Level);
        // Each level costs its whole price, though the 200 and 300 levels fill in 120 frames each.
        Assert.Equal(100 + 200 + 300, 1000 - Coins);
        Assert.Equal(EnforceArea.MaxLabel, area._coinText.Content);
        Assert.Equal(3f - 1f, counter.WorkerStayTime, 1e-5f);
        Assert.False(area.IsPaying || area.IsWaitingToPay);
        Assert.Equal(3, Vibrator.Pulses.Count);
    }

    [Fact]
    public void With_one_coin_the_gauge_runs_until_the_label_first_changes_then_stops_with_its_progress_stored()
    {
        var (area, _) = CounterArea();
        GiveCoins(1);
        WalkTo(s_area);
        Host.StepSeconds(Setting.PlayerParams.EnforcePayWaitTime + 0.5f);

        Assert.Equal(0, Coins);
        Assert.False(area.IsPaying);
        Assert.Equal("99", area._coinText.Content);
        Assert.Equal(0, area.Level);
        // The label drops to 99 after a hundredth of the 2-second gauge, 0.02 seconds, which is
        // reached on the second frame at about 0.033. The single coin is spent there, so progress
        // stops within this range though half a second was allowed.
        Assert.InRange(GamePrefs.GetFloat(Id + "Progress"), 0.01f, 0.05f);
    }

    [Fact]
    public void Leaving_at_40_percent_keeps_the_progress_and_the_next_visit_fills_the_remaining_60_percent()
    {
        var (area, _) = CounterArea();
        GiveCoins(500);
        WalkTo(s_area);
        Host.StepSeconds(Setting.PlayerParams.EnforcePayWaitTime);
        Host.StepUntil(() => area._slicedFilledImage.fillAmount >= 0.4f, 200);
        WalkAway();
        Host.Step(30);
        var kept = area.Progress;
        // Progress is stored in seconds, so it is divided by the full time to compare it with the
        // gauge's share.
        Assert.InRange(kept / Setting.PlayerParams.EnforceRequireTime, 0.4f, 0.43f);
        Assert.Equal(kept, GamePrefs.GetFloat(Id + "Progress"));

        WalkTo(s_area);
        Host.StepSeconds(Setting.PlayerParams.EnforcePayWaitTime);
        var frames = Host.StepUntil(() => area.Level == 1, 200);

        // The remaining 60 percent of 120 frames is 72. A gauge that began again from empty would
        // need about 120 and fail.
        Assert.InRange(frames, 68, 76);
        Assert.Equal(100, 500 - Coins);
    }

    [Fact]
    public void A_payment_that_fails_is_logged_and_the_next_visit_buys_the_level()
    {
        var (area, _) = CounterArea();
        GiveCoins(500);
        WalkTo(s_area);
        Host.StepSeconds(Setting.PlayerParams.EnforcePayWaitTime);
        Assert.True(area.IsPaying);
        var gauge = area._slicedFilledImage;
        // With no gauge image the payment throws while it runs. The paying flag must still be
        // cleared, or the next visit could not start a payment.
        area._slicedFilledImage = null!;

        Host.StepUntil(() => ErrorLogged("at EnforceArea.Pay("), 10, "the failed payment is logged");
        Assert.False(area.IsPaying);
        area._slicedFilledImage = gauge;
        WalkAway();
        Host.Step(2);

        WalkTo(s_area);
        Host.StepUntil(() => area.Level == 1, 60 * 4, "the next visit buys the level");
    }

    [Theory]
    [InlineData(3, "200")]
    [InlineData(1, "MAX")]
    public void Stepping_in_and_out_during_the_wait_leaves_one_start_and_buys_the_level_once(int levels, string next)
    {
        var all = new[] { (100, 0.5f), (200, 0.25f), (300, 0.25f) };
        SetLevels(Setting.CustomerServicePointParams.EnforceParams, all[..levels]);
        var (area, counter) = CounterArea();
        GiveCoins(1000);
        // Five short visits each begin the wait and leave after 3 frames. If an old wait lived on,
        // the last visit would have several payments running and take more than 100 coins or
        // report more than one purchase.
        for (var i = 0; i < 5; i++)
        {
            WalkTo(s_area);
            Host.Step(3);
            WalkAway();
            Host.Step(3);
        }

        WalkTo(s_area);
        Host.StepUntil(() => area.Level == 1, 300);
        // Gives a second start time to show itself, yet is short enough that the next level has
        // not begun to take coins.
        Host.Step(10);

        Assert.Equal(1, area.Level);
        Assert.Equal(900, Coins);
        Assert.Equal(next, area._coinText.Content);
        Assert.Equal(2.5f, counter.WorkerStayTime, 1e-5f);
        Assert.Single(Enhancements);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// A stored level is held between 0 and the length of the list: 5 with three levels becomes 3,
    /// and -4 becomes 0. Stored level 2 of three shows the third price, 300, and an empty list
    /// counts as finished.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, "MAX")]
    [InlineData(5, 3, 3, "MAX")]
    [InlineData(0, 0, 0, "MAX")]
    [InlineData(2, 3, 2, "300")]
    [InlineData(-4, 3, 0, "100")]
    public void A_stored_level_is_kept_within_the_list_and_an_empty_or_finished_list_shows_max(int stored, int levels, int level, string label)
    {
        var all = new[] { (100, 0.5f), (200, 0.25f), (300, 0.25f) };
        SetLevels(Setting.CustomerServicePointParams.EnforceParams, all[..levels]);
        GamePrefs.SetInt(Id + "Level", stored);
        var (area, _) = CounterArea();
        GiveCoins(1000);
        Host.Step();

        Assert.Equal(level, area.Level);
        Assert.Equal(label, area._coinText.Content);
        WalkTo(s_area);
        Host.StepSeconds(1f);
        // Works in both directions: at the last level the coins stay at 1000, and at any other
        // they must have dropped, as one second covers the wait and the start of payment.
        Assert.Equal(label == EnforceArea.MaxLabel, Coins == 1000);
    }

    [Fact]
    public void A_restored_area_applies_every_bought_level_again_in_order()
    {
        // The stored levels have to be written before the areas are built and stepped, because
        // that is when they are restored.
        GamePrefs.SetInt(Id + "Level", 2);
        var (_, counter) = CounterArea();
        var digger = Producer();
        GamePrefs.SetInt("Digger RoomLevel", 2);
        UpgradeAreaBuilder.Build(null, new Vector3(6f, 0f, 0f), "Digger Room", digger);
        Host.Step();

        // Both levels are applied again, 0.5 and 0.25, so 2.25 seconds remain. Applying just the
        // latest would leave 2.75.
        Assert.Equal(3f - 0.75f, counter.WorkerStayTime, 1e-5f);
        Assert.Equal([50, 60], digger.Enforcements.Select(p => p.ReqCoins));
    }

    [Fact]
    public void Restored_progress_shows_on_the_gauge_and_the_label()
    {
        GamePrefs.SetFloat(Id + "Progress", 0.8f);
        var (area, _) = CounterArea();
        Host.Step();

        // The stored 0.8 seconds of a 2-second gauge is 0.4, and the label shows the unpaid 60
        // percent of 100 coins.
        Assert.Equal(0.4f, area._slicedFilledImage.fillAmount, 1e-5f);
        Assert.Equal("60", area._coinText.Content);

        // The bar grows from the gauge's left end: 40 % of its width, its left edge where the empty bar's was.
        var bar = area._slicedFilledImage._fill!;
        // These values are copied at 40 percent, before the gauge is filled, while the bar itself
        // is read again afterwards for the full width. The left edge is the centre less half the
        // width.
        var (width, left) = (bar.LocalScale.X, bar.LocalPosition.X - (bar.LocalScale.X * 0.5f));
        area._slicedFilledImage.fillAmount = 1f;
        Assert.Equal(bar.LocalScale.X * 0.4f, width, 1e-4f);
        Assert.Equal(bar.LocalPosition.X - (bar.LocalScale.X * 0.5f), left, 1e-4f);
    }

    [Fact]
    public void A_producer_area_hands_its_producer_each_bought_level()
    {
        var digger = Producer();
        var area = UpgradeAreaBuilder.Build(null, s_area, "Digger Room", digger);
        GiveCoins(200);
        WalkTo(s_area);
        Host.StepUntil(() => area.IsMaxLev, 60 * 8);

        // The levels must arrive in list order, once each. They cost 50 + 60, which leaves 90 of
        // the 200 coins.
        Assert.Equal([50, 60], digger.Enforcements.Select(p => p.ReqCoins));
        Assert.Equal(2, GamePrefs.GetInt("Digger RoomLevel"));
        Assert.Equal(90, Coins);
    }

    [Fact]
    public void An_upgraded_object_with_no_level_list_is_reported_and_sells_nothing()
    {
        // A smash point has no upgrade list, so the area shows the finished label and logs an
        // error naming the object.
        var smash = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.SMASH_POINT_NAME, null, new Vector3(0f, 0f, 4f), new Vector2(1f, 1f));
        var area = UpgradeAreaBuilder.Build(null, s_area, Id, smash);
        Host.Step();

        Assert.Equal(EnforceArea.MaxLabel, area._coinText.Content);
        Assert.Contains(Host.Logs.Messages(LogLevel.Error), line => line.Contains("\"SmashPoint\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Refills the given list in place, so whatever already refers to the settings' list sees the
    /// new levels. With no levels passed it ends up empty.
    /// </summary>
    private static void SetLevels(List<EnforceParams> list, params (int Coins, float Speed)[] levels)
    {
        list.Clear();
        list.AddRange(levels.Select(l => new EnforceParams { ReqCoins = l.Coins, UpSpeed = l.Speed }));
    }

    [Fact]
    public void Each_bought_level_sounds_once_and_restoring_levels_is_silent()
    {
        var audio = new WorldAudioProbe(Host);
        var (area, _) = CounterArea();
        // Exactly the price of the first two levels, 100 + 200, so the player standing there
        // cannot go on to a third.
        GiveCoins(300);
        WalkTo(s_area);
        Host.StepUntil(() => area.Level == 2, 60 * 8);
        Assert.Equal(2, audio.Plays(AudioSEIndex.UPGRADE));

        // Sharing the id makes this area restore level 2 from storage. It is placed 20 units away
        // so the player is not standing in it, and the sound count must stay at 2.
        var restored = UpgradeAreaBuilder.Build(null, s_area + new Vector3(0f, 0f, 20f), Id, new GameObject(HumanTemplate.CUSTOMER_POINT_NAME).AddComponent<WorkSpace>());
        Host.Step(2);
        Assert.Equal(2, restored.Level);
        Assert.Equal(2, audio.Plays(AudioSEIndex.UPGRADE));
    }

    /// <summary>
    /// Builds a counter 4 units in front of the area that upgrades it. Levels and progress stored
    /// before this call are restored, so tests that need them write them first.
    /// </summary>
    private static (EnforceWorkSpaceArea Area, WorkSpace Counter) CounterArea()
    {
        var counter = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(0f, 0f, 4f), new Vector2(1f, 1f));
        return (UpgradeAreaBuilder.Build(null, s_area, Id, counter), counter);
    }

    private static RecordingProducer Producer() => new GameObject(OpenEnforceArea.DiggerName).AddComponent<RecordingProducer>();

    /// <summary>
    /// Stands in for a real producer and keeps each level it is handed in call order, so tests can
    /// check both the number and the sequence.
    /// </summary>
    private sealed class RecordingProducer : Quarry.Engine.Core.Behaviour, IEnforcedProducer
    {
        public List<EnforceParams> Enforcements { get; } = [];

        public void Enforced(EnforceParams enforceParams) => Enforcements.Add(enforceParams);
    }
}
