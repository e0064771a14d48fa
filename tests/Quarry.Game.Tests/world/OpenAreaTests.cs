/*
 * Exercises a gate that sells a new part of the stage, from its price label to the state it
 * stores. The constructor sets the prices first; a test then builds a gate for a named object,
 * gives coins, walks the player onto it and steps the host until the gate reports a change. Stored
 * values live under Id plus a suffix, so a test imitates an earlier session by writing them before
 * it builds the gate.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.World;

/// <summary>Areas that open a new part of the stage: their price, the opening, the stored state.</summary>
public sealed class OpenAreaTests : EconomyWorld
{
    private const string Id = "DiggerGate";
    private static readonly Vector3 s_gate = new(0f, 0f, 0f);

    /// <summary>
    /// Each area gets its own price, so a gate that reads another area's setting shows a wrong
    /// number.
    /// </summary>
    public OpenAreaTests()
    {
        Setting.DigPointParams.OpenReqCoins = 40;
        Setting.CraftPointParams.OpenReqCoins = 120;
        Setting.PileAndBoxPointParams.OpenReqCoins = 300;
        Setting.TrolleyCollectPointParams.OpenReqCoins = 400;
        Setting.CustomerServicePointParams.OpenReqCoins = 80;
    }

    /// <summary>
    /// "Garden" matches none of the areas priced in the constructor, so its 100 is the price for a
    /// name outside the known ones.
    /// </summary>
    [Theory]
    [InlineData("Digger", "40")]
    [InlineData("CraftSpace", "120")]
    [InlineData("PileAndBoxSpace", "300")]
    [InlineData("TrolleyCollectSpace", "400")]
    [InlineData("ServiceSpace", "80")]
    [InlineData("Garden", "100")]
    public void The_price_comes_from_the_opened_areas_name_and_the_area_stays_hidden_until_bought(string opened, string price)
    {
        var target = new GameObject(opened);
        var gate = OpenAreaBuilder.Build(Room("Mine").Transform, s_gate, Id, target);
        Host.Step();

        Assert.Equal(price, gate._coinText.Content);
        Assert.False(target.ActiveSelf);
        Assert.True(gate.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Paying_the_price_opens_the_area_hides_the_gate_for_good_and_stores_it_as_opened()
    {
        var target = new GameObject(OpenEnforceArea.DiggerName);
        var gate = OpenAreaBuilder.Build(Room("Mine").Transform, s_gate, Id, target);
        GiveCoins(100);
        WalkTo(s_gate);
        Host.StepUntil(() => gate.IsOpened, 200);
        // A further second on the spot shows that the gate stays hidden and charges nothing beyond
        // its price: 100 - 40 = 60.
        Host.Step(60);

        Assert.Equal(60, Coins);
        Assert.True(target.ActiveSelf);
        Assert.False(gate.GameObject.ActiveSelf);
        Assert.Equal(1, GamePrefs.GetInt(Id + "IsOpened"));
        Assert.Equal(0f, GamePrefs.GetFloat(Id + "Progress"));
        Assert.Equal([("EnhanceID=Mine", "EnhanceLevel=0")], Enhancements);
        Assert.Equal([20L], Vibrator.Pulses);
        Assert.True(gate._effectPs!.GameObject.ActiveInHierarchy);
        Assert.False(gate.IsPaying || gate.IsWaitingToPay);
    }

    /// <summary>Every pay wait in the tuning's range opens the gate; a zero wait starts paying at once.</summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 31)]
    [InlineData(10f, 601)]
    public void A_gate_opens_after_any_pay_wait_and_a_zero_wait_pays_at_once(float wait, int framesBeforePaying)
    {
        Setting.PlayerParams.EnforcePayWaitTime = wait;
        var target = new GameObject(OpenEnforceArea.DiggerName);
        var gate = OpenAreaBuilder.Build(Room("Mine").Transform, s_gate, Id, target);
        GiveCoins(100);
        WalkTo(s_gate);
        var frames = 0;
        // The cap of 2000 frames ends the loop if paying never starts; it lies well above the 601
        // frames of the longest wait, so the range check below then fails.
        while (!gate.IsPaying && frames < 2000)
        {
            Host.Step();
            frames++;
        }

        // At 60 frames a second a wait of 0.5 is 30 frames, plus the one on which paying begins,
        // which gives 31; a frame either way is accepted.
        Assert.InRange(frames, framesBeforePaying - 1, framesBeforePaying + 1);
        Host.StepUntil(() => gate.IsOpened, 400);
        Assert.True(target.ActiveSelf);
        Assert.Equal(60, Coins);
    }

    /// <summary>A zero wait pays as soon as the player steps on a gate, with whatever is in the purse; coins that come while the player stays are taken then.</summary>
    [Fact]
    public void With_a_zero_wait_a_player_who_stays_on_a_gate_pays_the_coins_that_come_while_standing_there()
    {
        Setting.PlayerParams.EnforcePayWaitTime = 0f;
        var target = new GameObject(OpenEnforceArea.DiggerName);
        var gate = OpenAreaBuilder.Build(Room("Mine").Transform, s_gate, Id, target);
        GiveCoins(15);
        WalkTo(s_gate);
        // The 15 coins run out short of the price of 40, so paying stops with the gate still
        // closed.
        Host.StepUntil(() => Coins == 0 && !gate.IsPaying, 400);
        Host.Step(60);
        Assert.False(gate.IsOpened);

        GiveCoins(85);
        // The player has not moved since the purse ran dry, so paying has to resume without a new
        // step onto the gate.
        Host.StepUntil(() => gate.IsOpened, 400);

        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void A_gate_stored_as_opened_is_hidden_on_start_its_area_shown_and_nothing_is_sent()
    {
        GamePrefs.SetInt(Id + "IsOpened", 1);
        var target = new GameObject(OpenEnforceArea.CraftSpaceName);
        var gate = OpenAreaBuilder.Build(Room("Mine").Transform, s_gate, Id, target);
        GiveCoins(100);
        Host.Step();
        // The player has enough coins and stands where the gate is, so an untouched purse shows
        // that an opened gate no longer sells.
        WalkTo(s_gate);
        Host.Step(60);

        Assert.True(target.ActiveSelf);
        Assert.False(gate.GameObject.ActiveSelf);
        Assert.Equal(100, Coins);
        Assert.True(InGame.IsPlaying);
        Assert.Empty(Enhancements);
        Assert.Empty(Vibrator.Pulses);
    }

    [Fact]
    public void A_partly_paid_gate_keeps_its_progress_across_a_restart()
    {
        // A progress of 1.5 counts as three quarters of the price: 30 of the 40 coins are paid and
        // the label shows the other 10.
        GamePrefs.SetFloat(Id + "Progress", 1.5f);
        var gate = OpenAreaBuilder.Build(Room("Mine").Transform, s_gate, Id, new GameObject(OpenEnforceArea.DiggerName));
        GiveCoins(100);
        Host.Step();
        Assert.Equal("10", gate._coinText.Content);

        WalkTo(s_gate);
        Host.StepUntil(() => gate.IsOpened, 200);

        // Only the remainder is charged, with one coin of tolerance; a gate that lost its progress
        // would take about 40.
        Assert.InRange(100 - Coins, 9, 10);
    }
}
