/*
 * Checks what the upgrade areas of the collect point and the pile point do to their work spaces,
 * both when levels are bought on the spot and when they are restored from stored preferences. The
 * constructor fixes the base times and levels, and each test then stores any levels, builds the
 * point and its area, and steps the world. The results are read from WorkerStayTime and from the
 * workers found as children of the work space.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.World;

/// <summary>The upgrade areas of the pile point and of the collect point: the piling and collecting times they shorten and the one worker they fix.</summary>
public sealed class CollectAndPileUpgradeTests : EconomyWorld
{
    private static readonly Vector3 s_area = new(0f, 0f, -4f);

    /// <summary>
    /// These settings have to be in place before a test builds its point. The first level's speed
    /// differs from the later ones, so the resulting time shows which levels were counted.
    /// </summary>
    public CollectAndPileUpgradeTests()
    {
        new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();
        Setting.TrolleyCollectPointParams.SailWorkTime = 3f;
        Setting.TrolleyCollectPointParams.EnforceParams.Clear();
        Setting.TrolleyCollectPointParams.EnforceParams.AddRange([Level(50, 0.5f), Level(60, 0.25f), Level(70, 0.25f)]);
        Setting.PileAndBoxPointParams.PileWorkTime = 2f;
        Setting.PileAndBoxPointParams.EnforceParams.Clear();
        Setting.PileAndBoxPointParams.EnforceParams.AddRange([Level(50, 0.5f), Level(60, 0.25f)]);
    }

    [Fact]
    public void EachCollectPointPurchaseCutsTheFirstLevelsTimeAgainAndOnlyTheFirstFixesAWorker()
    {
        var (area, collect) = CollectArea();
        GiveCoins(1000);
        // Coins are paid by standing on the area; 1000 covers the 50 and 60 of the two levels
        // awaited.
        WalkTo(s_area);

        Host.StepUntil(() => area.Level == 1, 300, "the first level");
        Assert.Single(FixedWorkersAt(collect.WorkSpace));
        Assert.Same(FixedWorkersAt(collect.WorkSpace)[0], collect.GetUsedWorker());
        Host.StepUntil(() => area.Level == 2, 300, "the second level");
        Host.Step(5);

        Assert.Single(FixedWorkersAt(collect.WorkSpace));
        // The first level's 0.5 is taken off twice, giving 2. Using the second level's own 0.25
        // would give 2.25.
        Assert.Equal(3f - 0.5f - 0.5f, collect.WorkSpace.WorkerStayTime, 1e-5f);
    }

    /// <summary>
    /// Restoring follows the same rule as buying: three stored levels take 0.5 off three times, 3 -
    /// 1.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 2.5f)]
    [InlineData(3, 1.5f)]
    public void ARestoredCollectPointAreaFixesOneWorkerWhateverTheLevel(int stored, float stayTime)
    {
        GamePrefs.SetInt(HumanTemplate.COLLECT_POINT_NAME + "Level", stored);
        var (area, collect) = CollectArea();
        Host.Step(3);

        Assert.Equal(stored, area.Level);
        Assert.Single(FixedWorkersAt(collect.WorkSpace));
        Assert.Equal(stayTime, collect.WorkSpace.WorkerStayTime, 1e-5f);
    }

    [Fact]
    public void ARestoredPilePointAreaShortensThePilingByEveryBoughtLevelAndFixesOneWorker()
    {
        GamePrefs.SetInt(HumanTemplate.PILE_POINT_NAME + "Level", 2);
        var site = PilePointBuilder.Build(null, new Vector3(6f, 0f, 0f));
        var area = UpgradeAreaBuilder.Build(null, s_area, HumanTemplate.PILE_POINT_NAME, site.PilePoint.WorkSpace);
        Host.Step(3);

        Assert.True(area.IsMaxLev);
        Assert.Single(FixedWorkersAt(site.PilePoint.WorkSpace));
        // Unlike the collect point, each level counts with its own speed here: 0.5 + 0.25 = 0.75
        // off the base of 2.
        Assert.Equal(2f - 0.75f, site.PilePoint.WorkSpace.WorkerStayTime, 1e-5f);
    }

    /// <summary>
    /// Opening the space sets the base piling time, and the area then shortens it. In the reverse
    /// order the base of 2 would overwrite the bought level and the result would be 2 instead of
    /// 1.5.
    /// </summary>
    [Fact]
    public void ASpaceRestoredAsOpenedSetsThePilingTimeBeforeItsAreaAppliesTheBoughtLevel()
    {
        GamePrefs.SetInt("PileGateIsOpened", 1);
        GamePrefs.SetInt(HumanTemplate.PILE_POINT_NAME + "Level", 1);
        var space = new GameObject(OpenEnforceArea.PileAndBoxSpaceName);
        var site = PilePointBuilder.Build(space.Transform, new Vector3(6f, 0f, 0f));
        UpgradeAreaBuilder.Build(space.Transform, new Vector3(6f, 0f, -3f), HumanTemplate.PILE_POINT_NAME, site.PilePoint.WorkSpace);
        OpenAreaBuilder.Build(null, s_area, "PileGate", space);
        Host.Step(3);

        Assert.True(space.ActiveSelf);
        Assert.Single(FixedWorkersAt(site.PilePoint.WorkSpace));
        Assert.Equal(2f - 0.5f, site.PilePoint.WorkSpace.WorkerStayTime, 1e-5f);
    }

    private static (EnforceTolleyCollectArea Area, CollectPoint Collect) CollectArea()
    {
        var collect = CollectPointBuilder.Build(null, new Vector3(0f, 0f, 4f));
        return (UpgradeAreaBuilder.Build<EnforceTolleyCollectArea>(null, s_area, HumanTemplate.COLLECT_POINT_NAME, collect.WorkSpace), collect);
    }

    /// <summary>
    /// Looks only at direct children of the work space; OfType drops the nulls from children that
    /// carry no character.
    /// </summary>
    private static List<HumanTemplate> FixedWorkersAt(WorkSpace workSpace) =>
        [.. Enumerable.Range(0, workSpace.Transform.ChildCount)
            .Select(i => workSpace.Transform.GetChild(i).GetComponent<HumanTemplate>())
            .OfType<HumanTemplate>()];

    private static EnforceParams Level(int coins, float speed) => new() { ReqCoins = coins, UpSpeed = speed };
}
