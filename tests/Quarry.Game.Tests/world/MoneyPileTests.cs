/*
 * Checks how a money pile stacks its bundles, hands its coins to the player and shows the result
 * by sound, vibration and pop-up. Tests fill a pile with AddMoneys, one bundle a call, and walk
 * the player onto it. Coins move to the wallet at once while the bundles vanish over the following
 * frames, so the coin count and the child count are checked separately.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.World;

/// <summary>Money piles: bundles stacking in two columns, collection by the player, the coin pop-up.</summary>
public sealed class MoneyPileTests : EconomyWorld
{
    private static readonly Vector3 s_pilePosition = new(2f, 0f, 3f);

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void Bundles_form_two_columns_along_the_piles_back_rising_a_quarter_per_pair(float yaw)
    {
        var pile = MoneyPileBuilder.Build(null, s_pilePosition, yaw);
        for (var i = 0; i < 5; i++)
        {
            pile.AddMoneys(10);
        }

        // Even bundles stand in the column at the pile's origin and odd ones a column gap behind
        // it, each at a height of 0.25 times i / 2 in whole numbers. Bundle 4 thus stands in the
        // first column at 0.5. Taking the back from Forward makes the expected places turn with
        // the yaw.
        var back = pile.Transform.Forward * -Moneys.ColumnGap;
        Vector3[] expected = [Vector3.Zero, back, new(0f, 0.25f, 0f), back + new Vector3(0f, 0.25f, 0f), new(0f, 0.5f, 0f)];
        for (var i = 0; i < expected.Length; i++)
        {
            var offset = pile.Transform.GetChild(i).Position - s_pilePosition;
            Assert.True(Vector3.Distance(expected[i], offset) < 1e-4f, $"bundle {i} at {offset}, expected {expected[i]}");
        }

        Assert.Equal(50, pile._coins);
        Assert.Equal(ItemModels.MONEY, pile.Transform.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void Collecting_a_pile_with_coins_sounds_once_and_an_empty_pile_is_silent()
    {
        var audio = new WorldAudioProbe(Host);
        var pile = MoneyPileBuilder.Build(null, s_pilePosition);
        pile.AddMoneys(10);
        var empty = MoneyPileBuilder.Build(null, s_pilePosition + new Vector3(6f, 0f, 0f));

        WalkTo(s_pilePosition);
        WalkTo(empty.Transform.Position);

        Assert.Equal(1, audio.Plays(AudioSEIndex.COIN));
    }

    [Fact]
    public void Walking_in_takes_every_coin_at_once_and_the_bundles_vanish_one_every_50_ms()
    {
        var pile = MoneyPileBuilder.Build(null, s_pilePosition);
        for (var i = 0; i < 5; i++)
        {
            pile.AddMoneys(10);
        }

        // Starting from 95 coins tells the pop-up's amount, 50, apart from the wallet's new total,
        // 145.
        GiveCoins(95);
        WalkTo(s_pilePosition);

        Assert.Equal(145, Coins);
        Assert.Equal(0, pile._coins);
        // The first of the five bundles is already gone when the walk ends.
        Assert.Equal(4, pile.LeavingCount);
        var frames = Host.StepUntil(() => pile.Transform.ChildCount == 0, 60);
        // Four bundles at 50 ms, or three frames, each make 12 frames; the rest is slack.
        Assert.InRange(frames, 12, 16);
        Assert.Equal([20L], Vibrator.Pulses);

        var popup = GameObject.FindObjectOfType<CoinPopup>();
        Assert.NotNull(popup);
        Assert.Equal("+50", popup.Label.Content);
        Assert.True(popup.Transform.Position.Y > s_pilePosition.Y + CoinPopup.StartHeight);
        Host.StepSeconds(CoinPopup.Duration);
        Assert.Null(GameObject.FindObjectOfType<CoinPopup>());
    }

    [Fact]
    public void Bundles_added_while_the_collected_ones_vanish_stay_with_their_coins_for_the_next_visit()
    {
        var pile = MoneyPileBuilder.Build(null, s_pilePosition);
        for (var i = 0; i < 4; i++)
        {
            pile.AddMoneys(10);
        }

        WalkTo(s_pilePosition);
        // The player steps off before more is added, so the new bundles can only be collected by
        // the second walk.
        WalkAway();
        pile.AddMoneys(7);
        Host.Step();
        pile.AddMoneys(8);

        Host.StepUntil(() => pile.LeavingCount == 0, 60);
        Host.Step();
        Assert.Equal(40, Coins);
        Assert.Equal(15, pile._coins);
        Assert.Equal(2, pile.BundleCount);
        Assert.Equal(2, pile.Transform.ChildCount);
        // The new bundles stack from the bottom again, not on top of the places the collected ones
        // held.
        Assert.Equal(Vector3.Zero, pile.Transform.GetChild(0).LocalPosition);

        WalkTo(s_pilePosition);
        Assert.Equal(55, Coins);
        Host.StepUntil(() => pile.Transform.ChildCount == 0, 30);
        Assert.Equal(0, pile._coins);
    }

    /// <summary>
    /// Each row breaks one condition only: play is stopped for the player, or play runs and the
    /// walker has another tag.
    /// </summary>
    [Theory]
    [InlineData(false, WorldTags.PLAYER)]
    [InlineData(true, WorldTags.WORKER)]
    [InlineData(true, WorldTags.CUSTOMER)]
    public void Only_the_player_collects_and_only_while_play_runs(bool playing, string tag)
    {
        var pile = MoneyPileBuilder.Build(null, s_pilePosition);
        pile.AddMoneys(30);
        InGame.IsPlaying = playing;
        // The same object walks in under another tag, so the tag alone decides.
        Player.GameObject.Tag = tag;

        WalkTo(s_pilePosition);
        Host.Step(10);

        Assert.Equal(0, Coins);
        Assert.Equal(30, pile._coins);
        Assert.Equal(1, pile.Transform.ChildCount);
        Assert.Empty(Vibrator.Pulses);
    }

    [Fact]
    public void An_empty_pile_gives_no_pop_up_and_no_vibration()
    {
        MoneyPileBuilder.Build(null, s_pilePosition);

        WalkTo(s_pilePosition);

        Assert.Equal(0, Coins);
        Assert.Null(GameObject.FindObjectOfType<CoinPopup>());
        Assert.Empty(Vibrator.Pulses);
    }

    [Fact]
    public void A_pile_past_the_largest_count_is_kept_at_it_with_a_warning()
    {
        var pile = MoneyPileBuilder.Build(null, s_pilePosition);
        pile.AddMoneys(int.MaxValue - 5);
        // The sum would pass the largest int by 5, and a plain unchecked addition would wrap it to
        // a negative count.
        pile.AddMoneys(10);

        Assert.Equal(int.MaxValue, pile._coins);
        Assert.Contains(Host.Logs.Messages(LogLevel.Warning), line => line.StartsWith("AddMoneys:", StringComparison.Ordinal));
    }
}
