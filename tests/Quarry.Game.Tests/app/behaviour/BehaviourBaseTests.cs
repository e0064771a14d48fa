/*
 * Exercises BehaviourBase inside the headless world that WorldTest supplies: delayed calls,
 * component lookup, cloning and re-parenting. Tests attach a bare Helper to a new object and call
 * the inherited methods through it, or call the static Instantiate directly. The delay tests start
 * a routine and then step the host, which moves frames and scaled time on. The placement tests use
 * x offsets of 1 and 10, so the resulting world x tells which position rule applied.
 */
using System.Numerics;
using OrvUL.Behaviour;
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

public sealed class BehaviourBaseTests : WorldTest
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Delayed_frame_calls_come_that_many_frames_later(int delay, int expectedFrames)
    {
        var helper = new GameObject("h").AddComponent<Helper>();
        var calls = new List<int>();
        var start = Host.Runtime.Time.FrameCount;
        // Records the frame distance rather than a bare flag, so the list shows both when and how
        // often the call came. Delays of 0 and -3 both give [0]: the call runs before any frame
        // has passed.
        helper.StartRoutine(helper.DelayFrameMethod(delay, () => calls.Add(Host.Runtime.Time.FrameCount - start)));
        Host.Step(4);
        Assert.Equal([expectedFrames], calls);
    }

    [Fact]
    public void Delayed_second_calls_wait_scaled_time()
    {
        Host.Runtime.Time.TimeScale = 2f;
        var helper = new GameObject("h").AddComponent<Helper>();
        var called = 0;
        helper.StartRoutine(helper.DelaySecondsMethod(1f, () => called++));
        // At time scale 2 a scaled second takes half an unscaled one; the steps bracket that
        // moment, with no call after 29 frames and one after 31.
        Host.Step(29);
        Assert.Equal(0, called);
        Host.Step(2);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Require_component_returns_the_live_one_or_adds_one_in_place_of_a_destroyed_one()
    {
        var helper = new GameObject("h").AddComponent<Helper>();
        var first = helper.RequireComponent<Extra>();
        Assert.Same(first, helper.RequireComponent<Extra>());
        EngineObject.Destroy(first);
        // No frame is stepped since Destroy, so the request alone must make the old component
        // count as missing.
        var second = helper.RequireComponent<Extra>();
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Instantiate_clones_under_the_parent_keeping_the_world_position_when_asked()
    {
        var original = new GameObject("ore");
        original.Transform.Position = new Vector3(1, 0, 0);
        var parent = new GameObject("pile");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var kept = BehaviourBase.Instantiate(original, parent, worldPositionStays: true);
        // Without keeping the world position, the original's 1 becomes an offset from the parent
        // at 10, giving world x 11; the clone above stays at world x 1 and so sits at local x -9.
        var local = BehaviourBase.Instantiate(original.AddComponent<Extra>(), parent.Transform, worldPositionStays: false);

        Assert.Same(parent.Transform, kept.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 0), kept.Transform.Position);
        Assert.Equal(new Vector3(11, 0, 0), local.Transform.Position);
    }

    [Theory]
    [InlineData(false, true, 1f)]
    [InlineData(false, false, 11f)]
    [InlineData(true, true, 1f)]
    [InlineData(true, false, 11f)]
    public void Set_parent_on_a_component_moves_its_own_object_keeping_the_world_position_when_asked(
        bool parentAsComponent, bool worldPositionStays, float expectedWorldX)
    {
        var helper = new GameObject("miner").AddComponent<Helper>();
        helper.Transform.Position = new Vector3(1, 0, 0);
        var parent = new GameObject("cart");
        parent.Transform.Position = new Vector3(10, 0, 0);

        // Both branches must give the same placement; they differ in passing the parent as a
        // component or as its object.
        if (parentAsComponent)
        {
            helper.SetParent(parent.AddComponent<Extra>(), worldPositionStays);
        }
        else
        {
            helper.SetParent(parent, worldPositionStays);
        }

        Assert.Same(parent.Transform, helper.Transform.Parent);
        Assert.Equal(new Vector3(expectedWorldX, 0, 0), helper.Transform.Position);
    }

    private sealed class Helper : BehaviourBase
    {
    }

    private sealed class Extra : Quarry.Engine.Core.Behaviour
    {
    }
}
