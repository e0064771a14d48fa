/*
 * Checks the first session's hint texts and the progress bar toward the next area on a running
 * stage. Enter writes opened gates, and if asked a hint step, into the preferences before
 * launching, then runs a planning interval and hands back the hints. A test can call it twice on
 * the same world to act out a relaunch, since the preferences carry over.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Guide;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Guide;

/// <summary>The guide's texts on the real stage: the first session's hints, once each across launches, and the way to the next area.</summary>
[Collection("Engine")]
public sealed class GuideHudTests : IDisposable
{
    private readonly ShellWorld _world = new();

    [Fact]
    public void Each_hint_shows_until_its_deed_is_done_and_a_relaunch_goes_on_from_the_stored_step()
    {
        var hints = Enter(gates: 0);
        Assert.Equal("Collect the coins", hints.Shown);

        // The full price in the purse completes the collecting hint, which moves the stored step
        // from 0 to 1.
        InGame.AddCoin(LevelDesign.Entity.InGameSetting.DigPointParams.OpenReqCoins);
        Steps();
        Assert.Equal("Open the dig site", hints.Shown);
        Assert.Equal(1, GamePrefs.GetInt(StoreKeys.GuideHintStep));

        // No step is passed here, so the hint shown comes from the step the first session stored.
        hints = Enter(gates: 0);
        Assert.Equal("Open the dig site", hints.Shown);
    }

    [Fact]
    public void A_restored_stage_passes_the_hints_it_has_outgrown_and_a_carry_hint_ends_when_the_hands_are_emptied()
    {
        // With two gates already open, the hints about collecting and opening the dig site are
        // skipped.
        var hints = Enter(gates: 2);
        Assert.Equal("Carry minerals to the counter", hints.Shown);

        var player = GameObject.FindWithTag(WorldTags.PLAYER)!.GetComponent<Worker>()!;
        // Picking the mineral up does not end the hint; only emptying the hands afterwards does.
        player.ObtainItem(ItemInfos.Last(ItemType.Mineral));
        Steps();
        Assert.Equal("Carry minerals to the counter", hints.Shown);
        player.ItemStock.PopOnStack(ItemType.Null, null, true);
        Steps();
        Assert.Equal("Open the craft space", hints.Shown);
    }

    [Fact]
    public void Once_every_hint_is_done_none_shows_again()
    {
        // A step equal to the number of texts is one past the last hint, so there is nothing left
        // to show.
        var hints = Enter(gates: 0, step: FirstSessionHints.Texts.Length);
        Assert.Null(hints.Shown);
        Assert.False(hints.Panel.ActiveSelf);
    }

    /// <summary>
    /// The purse starts at 20: with a price of 150 the bar shows 20 / 150 = 0.1333. Adding 200
    /// makes 220, yet label and bar stop at 100/100 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Dig site 20/100", 0.2f)]
    [InlineData(0, 200, "Dig site 100/100", 1f)]
    [InlineData(2, 0, "Craft space 20/150", 0.1333f)]
    [InlineData(5, 0, NextAreaProgress.ALL_OPEN, 1f)]
    public void The_hud_counts_the_purse_toward_the_next_gates_price(int gates, int added, string label, float fill)
    {
        Enter(gates);
        InGame.AddCoin(added);
        Steps();
        var progress = GameObject.FindObjectOfType<NextAreaProgress>()!;
        Assert.Equal(label, progress.Label.Content);
        Assert.Equal(fill, progress.Bar.FillAmount, 3);
    }

    public void Dispose() => _world.Dispose();

    private FirstSessionHints Enter(int gates, int? step = null)
    {
        _world.Launch(beforeScenes: host =>
        {
            foreach (var gate in FullStage.Gates.Take(gates))
            {
                host.Runtime.Prefs.SetInt(gate + "IsOpened", 1);
            }

            // Without a step the stored value is left untouched, which the relaunch case relies
            // on.
            if (step is { } stored)
            {
                host.Runtime.Prefs.SetInt(StoreKeys.GuideHintStep, stored);
            }
        });
        _world.StepIntoGame();
        Steps();
        return GameObject.FindObjectOfType<FirstSessionHints>(includeInactive: true)!;
    }

    private void Steps()
    {
        // The bound is inclusive, so this runs PLAN_FRAMES + 1 frames.
        for (var i = 0; i <= GoalPointer.PLAN_FRAMES; i++)
        {
            _world.Host.Step();
        }
    }
}
