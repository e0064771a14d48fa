/*
 * Checks what upgrading a work point does and how task points reach their manager. Enforced is
 * called directly on built points, and the tests read the new work time, the child count and the
 * user it leaves behind. Registration happens in a point's first frame, so that test steps the
 * host after each point it builds.
 */
using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

public sealed class WorkSpaceTests : WorldFixture
{
    /// <summary>
    /// The upgrade subtracts its speed from the work time and stops at 0.05: 3 - 0.5 gives 2.5,
    /// while 0.12 - 0.1 would give 0.02 and is raised to 0.05.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 2.5f)]
    [InlineData(0.12f, 0.1f, 0.05f)]
    [InlineData(0.05f, 0f, 0.05f)]
    public void AnUpgradeShortensTheWorkTimeDownToFiveHundredths(float workTime, float upSpeed, float expected)
    {
        var point = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.SMASH_POINT_NAME, null, Vector3.Zero, new Vector2(1));
        point.WorkerStayTime = workTime;

        point.Enforced(new EnforceParams { UpSpeed = upSpeed }, 0);

        Assert.Equal(expected, point.WorkerStayTime, 5);
        // A new point already has one child, so this says the upgrade of a smash point added none.
        Assert.Equal(0, point.Transform.ChildCount - 1);
    }

    [Fact]
    public void TheFirstUpgradeOfAPilePointFixesAnAutomaticWorkerThereForGood()
    {
        var point = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.PILE_POINT_NAME, null, new Vector3(3, 0, 0), new Vector2(1));
        // The upgrade makes its worker from this template, so it must be set first.
        point._fixNPCTemplate = CharacterBuilder.Template<MainWorker>("Fixed", WorldTags.WORKER, CharacterLook.Worker, 3, ItemType.Any);

        point.Enforced(new EnforceParams { UpSpeed = 0.1f }, 0);
        point.Enforced(new EnforceParams { UpSpeed = 0.1f }, 1);

        // The built child plus one worker: the second upgrade adds no other.
        Assert.Equal(2, point.Transform.ChildCount);
        var npc = point.Transform.GetChild(1);
        Assert.Equal(new Vector3(3, 0, 0), npc.Position);
        Assert.Same(npc.GetComponent<HumanTemplate>(), point.UsedHuman);
        Assert.True(WorkIndicator.IsShownInUse(point.GameObject));
    }

    [Fact]
    public void TaskPointsRegisterInFirstFrameOrderAndCraftPointsCountAsSoonAsTheyRegister()
    {
        var manager = new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();
        var dig = WorkPointBuilder.TaskPoint(WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.DIG_POINT_NAME, null, Vector3.Zero, new Vector2(1)));
        Host.Step();
        Assert.False(manager.IsExistVacantCraftPoint());

        var craft = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CRAFT_POINT_NAME, null, Vector3.One, new Vector2(1));
        // The craft point has a user before it registers and the query below still returns true,
        // so registering is what counts here.
        craft.UsedHuman = Character(Vector3.One);
        var craftTask = WorkPointBuilder.TaskPoint(craft);
        Host.Step();

        Assert.Equal([dig, craftTask], manager.TaskPoints);
        Assert.Same(manager, dig.TaskPointManager);
        Assert.True(manager.IsExistVacantCraftPoint());
    }
}
