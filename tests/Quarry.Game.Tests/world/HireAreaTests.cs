/*
 * Checks the area where a player pays for workers, with a price of 50 and a maximum of two set in
 * the constructor before an area is built. Some tests walk the player onto the area and step until
 * a worker is hired; others write stored values first and build the area afterwards, as after a
 * restart. Workers finds the hired ones below the area's spawn point, and the stored keys begin
 * with the area's id.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.World;

/// <summary>The worker-hiring area: each purchase hires a worker at the spawn point up to the maximum; the workers bought come back after a restart.</summary>
public sealed class HireAreaTests : EconomyWorld
{
    private const string Id = "Crew";
    private static readonly Vector3 s_area = Vector3.Zero;
    private static readonly Vector3 s_spawn = new(-6f, 0f, 0f);

    public HireAreaTests()
    {
        new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();
        Setting.MobParams.MaxSpawnNum = 2;
        Setting.MobParams.EnforceParams = new EnforceParams { ReqCoins = 50 };
    }

    [Fact]
    public void Two_purchases_hire_two_searching_workers_at_the_spawn_point_and_then_the_area_shows_max()
    {
        var area = HireAreaBuilder.Build(null, s_area, s_spawn, Id);
        GiveCoins(500);
        Host.Step();
        Assert.Equal("50", area._coinText.Content);

        WalkTo(s_area);
        Host.StepUntil(() => area.HiredNum == 1, 300);
        Assert.Equal("50", area._coinText.Content);
        Assert.Equal(1, GamePrefs.GetInt(Id + "Level"));
        Host.StepUntil(() => area.HiredNum == 2, 300);
        // Three more seconds on the area give time for a third purchase, which must not happen.
        Host.StepSeconds(3f);

        Assert.Equal(EnforceArea.MaxLabel, area._coinText.Content);
        Assert.False(area.IsPaying || area.IsWaitingToPay);
        // The purse is noted before leaving and returning, so a finished area that charged again
        // would show.
        var coins = Coins;
        WalkAway();
        WalkTo(s_area);
        Host.StepSeconds(3f);
        Assert.Equal(coins, Coins);
        Assert.InRange(500 - coins, 90, 100);

        var workers = Workers(area);
        Assert.Equal(2, workers.Length);
        Assert.All(workers, w => Assert.False(w.IsFixed));
        Assert.All(workers, w => Assert.Equal(WorldTags.WORKER, w.GameObject.Tag));
        // The level sent is the one before the purchase, so two purchases report 0 and 1.
        Assert.Equal([("EnhanceID=Crew", "EnhanceLevel=0"), ("EnhanceID=Crew", "EnhanceLevel=1")], Enhancements);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_hired_worker_appears_at_the_spawn_point_and_sets_off_on_its_own()
    {
        var area = HireAreaBuilder.Build(null, s_area, s_spawn, Id);
        var dig = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.DIG_POINT_NAME, null, new Vector3(-6f, 0f, 5f), new Vector2(1f, 1f));
        WorkPointBuilder.TaskPoint(dig);
        GiveCoins(100);
        WalkTo(s_area);
        Host.StepUntil(() => area.HiredNum == 1, 300);
        var worker = Workers(area)[0];
        // No frame runs between the hire and this check, so the worker still stands exactly on the
        // spawn point.
        Assert.Equal(s_spawn, worker.Transform.Position);

        Host.StepUntil(() => Vector3.Distance(worker.Transform.Position, dig.Transform.Position) < HumanTemplate.ARRIVAL_DISTANCE, 180);
    }

    [Theory]
    [InlineData(1, 1, "50")]
    [InlineData(2, 2, EnforceArea.MaxLabel)]
    [InlineData(7, 2, EnforceArea.MaxLabel)]
    public void A_restored_area_hires_the_bought_workers_again_once(int stored, int hired, string label)
    {
        GamePrefs.SetInt(Id + "Level", stored);
        var area = HireAreaBuilder.Build(null, s_area, s_spawn, Id);
        Host.Step();

        // Building and stepping already restore the stored state, as the progress test below
        // relies on; this further call must not hire the same workers twice. A stored level of 7
        // still gives only two workers.
        area.InitializedOnPrefs();
        Host.Step();

        Assert.Equal(hired, area.HiredNum);
        Assert.Equal(hired, Workers(area).Length);
        Assert.Equal(label, area._coinText.Content);
        Assert.Empty(Enhancements);
    }

    [Fact]
    public void Restored_progress_continues_and_the_stage_level_key_is_left_alone()
    {
        GamePrefs.SetInt("Level", 4);
        GamePrefs.SetFloat(Id + "Progress", 1f);
        var area = HireAreaBuilder.Build(null, s_area, s_spawn, Id);
        Host.Step();

        // A stored progress of 1 fills half the gauge, so half the price of 50 is left to pay.
        Assert.Equal(0.5f, area._slicedFilledImage.fillAmount, 1e-5f);
        Assert.Equal("25", area._coinText.Content);
        GiveCoins(100);
        WalkTo(s_area);
        Host.StepUntil(() => area.HiredNum == 1, 300);
        // The area counts under its id plus "Level", so the plain "Level" key must keep its 4
        // after a purchase.
        Assert.Equal(4, GamePrefs.GetInt("Level"));
    }

    /// <summary>
    /// Goes through the spawn point's direct children; OfType drops the nulls from children without
    /// an AutoWorker.
    /// </summary>
    private static AutoWorker[] Workers(EnforceAddNPC area) =>
        [.. Enumerable.Range(0, area.spawnPoint.Transform.ChildCount)
            .Select(i => area.spawnPoint.Transform.GetChild(i).GetComponent<AutoWorker>())
            .OfType<AutoWorker>()];
}
