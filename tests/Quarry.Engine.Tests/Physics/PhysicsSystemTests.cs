/*
 * Tests how the physics pass pairs colliders and reports trigger enters, stays and exits. Box and
 * Ball build objects through Create, which gives them a collider and a TriggerRecorder writing
 * into the shared _log; a test then moves, disables or destroys something, steps frames, and
 * compares the log or the live PairCount. Log lines read "frame kind self<-other", and frames
 * count from 1 at the first step, so the expected strings also fix the frame in which a moment
 * arrives.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Physics;

public sealed class PhysicsSystemTests : EngineTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_sphere_moving_through_a_box_trigger_enters_stays_and_exits_on_both_sides()
    {
        Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        var ball = Ball("ball", new Vector3(-2, 0, 0), 0.5f, trigger: false);

        // Touching (|x| = 1) already counts as overlapping.
        foreach (var x in new[] { -2f, -1.25f, -1f, 0f, 1f, 1.25f, 2f })
        {
            // Half the box plus the radius is 1, so the third position, -1, enters in frame 3, 0
            // and 1 stay, and 1.25 exits in frame 6. The first two positions and the last log
            // nothing.
            ball.Transform.Position = new Vector3(x, 0, 0);
            Host.Step();
        }

        Assert.Equal(
            [
                "3 enter gate<-ball", "3 enter ball<-gate",
                "4 stay gate<-ball", "4 stay ball<-gate",
                "5 stay gate<-ball", "5 stay ball<-gate",
                "6 exit gate<-ball", "6 exit ball<-gate",
            ],
            _log);
    }

    [Fact]
    public void Two_solid_colliders_never_report_and_colliders_on_one_object_never_pair()
    {
        Box("a", Vector3.Zero, Vector3.One, trigger: false);
        Ball("b", Vector3.Zero, 0.5f, trigger: false);
        var both = Box("both", new Vector3(10, 0, 0), Vector3.One, trigger: true);
        both.AddComponent(new SphereCollider { IsTrigger = true });

        Host.Step(3);

        Assert.Empty(_log);
        Assert.Equal(0, Host.Runtime.Physics.PairCount);
    }

    [Fact]
    public void Deactivating_an_overlapping_object_exits_only_the_other_side_and_reactivating_enters_again()
    {
        Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        var ball = Ball("ball", Vector3.Zero, 0.5f, trigger: false);
        Host.Step();

        ball.SetActive(false);
        // Frame 2 brings the gate's exit and frame 3 nothing more. The inactive ball gets no exit
        // of its own, but both sides enter afresh in frame 4.
        Host.Step(2);
        ball.SetActive(true);
        Host.Step();

        Assert.Equal(
            ["1 enter gate<-ball", "1 enter ball<-gate", "2 exit gate<-ball", "4 enter gate<-ball", "4 enter ball<-gate"],
            _log);
    }

    [Fact]
    public void Disabling_the_trigger_component_exits_both_objects_whose_behaviours_stay_live()
    {
        var gate = Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        Ball("ball", Vector3.Zero, 0.5f, trigger: false);
        Host.Step();

        gate.GetComponent<BoxCollider>()!.Enabled = false;
        Host.Step();

        Assert.Equal(["1 enter gate<-ball", "1 enter ball<-gate", "2 exit gate<-ball", "2 exit ball<-gate"], _log);
    }

    [Fact]
    public void An_object_destroyed_by_an_enter_callback_gets_nothing_more_and_the_trigger_gets_its_exit_next_frame()
    {
        var gate = Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        // Makes the gate destroy the ball inside its enter callback. The removal is deferred, so
        // the ball still logs its own enter in frame 2, and the gate's exit follows in frame 3.
        gate.GetComponent<TriggerRecorder>()!.DestroysEntering = true;
        var ball = Ball("ball", new Vector3(5, 0, 0), 0.5f, trigger: false);
        Host.Step();

        ball.Transform.Position = Vector3.Zero;
        Host.Step(3);

        Assert.True(ball.IsRemoved);
        Assert.Equal(["2 enter gate<-ball", "2 enter ball<-gate", "3 exit gate<-ball"], _log);
        Assert.Equal(1, Host.Runtime.Physics.ColliderCount);
    }

    [Theory]
    [InlineData("collider destroyed", "gate", true)]
    [InlineData("collider destroyed", "ball", true)]
    [InlineData("collider disabled", "gate", true)]
    [InlineData("collider disabled", "ball", true)]
    [InlineData("object destroyed", "gate", false)]
    [InlineData("object destroyed", "ball", false)]
    [InlineData("object deactivated", "gate", false)]
    [InlineData("object deactivated", "ball", false)]
    [InlineData("parent destroyed", "ball", false)]
    [InlineData("parent deactivated", "gate", false)]
    public void A_collider_that_leaves_while_overlapping_gives_the_side_that_stays_one_exit(string removal, string leaving, bool leaverStaysLive)
    {
        var gate = Box("gate", Vector3.Zero, Vector3.One, trigger: true);
        var ball = Ball("ball", Vector3.Zero, 0.5f, trigger: false);
        var holder = new GameObject("holder");
        var leaver = leaving == "gate" ? gate : ball;
        var stayer = leaving == "gate" ? "ball" : "gate";
        // Hanging the leaver under a holder lets the parent cases remove it indirectly; true keeps
        // its world position, so the overlap is untouched.
        leaver.Transform.SetParent(holder.Transform, true);
        Host.Step();
        _log.Clear();

        var collider = leaver.GetComponent<Collider>()!;
        switch (removal)
        {
            case "collider destroyed": EngineObject.Destroy(collider); break;
            case "collider disabled": collider.Enabled = false; break;
            case "object destroyed": EngineObject.Destroy(leaver); break;
            case "object deactivated": leaver.SetActive(false); break;
            case "parent destroyed": EngineObject.Destroy(holder); break;
            default: holder.SetActive(false); break;
        }

        Host.Step(3);

        // Matching only the end of the line leaves the frame number open, since the ways of
        // leaving need not take effect in the same frame. The leaver gets an exit only if its
        // object, and with it its recorder, stays live.
        Assert.Single(_log, l => l.EndsWith($" exit {stayer}<-{leaving}", StringComparison.Ordinal));
        Assert.Equal(leaverStaysLive ? 1 : 0, _log.Count(l => l.EndsWith($" exit {leaving}<-{stayer}", StringComparison.Ordinal)));
        Assert.DoesNotContain(_log, l => l.Contains(" enter ", StringComparison.Ordinal));
        Assert.Equal(0, Host.Runtime.Physics.PairCount);
    }

    [Theory]
    [InlineData("right", 1.4f, true)]
    [InlineData("right", 2.4f, false)]
    [InlineData("forward", 0.5f, true)]
    [InlineData("forward", 1.0f, false)]
    [InlineData("up", 0.75f, true)]
    [InlineData("up", 0.85f, false)]
    public void A_rotated_box_overlaps_a_sphere_only_inside_its_own_axes(string axis, float distance, bool overlaps)
    {
        // A 4 x 1 x 0.5 plank turned 45 degrees about Y, and a ball of radius 0.3 along one of its axes.
        var plank = Box("plank", Vector3.Zero, new Vector3(4, 1, 0.5f), trigger: true);
        // Half sizes are 2, 0.5 and 0.25, so with the 0.3 radius contact ends at 2.3 along right,
        // 0.8 along up and 0.55 along forward. The forward case at 1.0 lies inside the plank's
        // world-aligned bounds (about 1.59 each way in x and z), so testing those bounds alone
        // would wrongly report a pair.
        plank.Transform.EulerAngles = new Vector3(0, 45, 0);
        var direction = axis switch
        {
            "right" => plank.Transform.Right,
            "forward" => plank.Transform.Forward,
            _ => plank.Transform.Up,
        };
        Ball("ball", direction * distance, 0.3f, trigger: false);

        Host.Step();

        Assert.Equal(overlaps ? 1 : 0, Host.Runtime.Physics.PairCount);
    }

    [Theory]
    [InlineData(0f, 1.2f, 0f, false)]
    [InlineData(45f, 1.2f, 0f, true)]
    [InlineData(45f, 1.25f, 0f, false)]
    [InlineData(30f, 1.15f, 0f, true)]
    [InlineData(45f, 1f, 1f, false)]
    public void Rotated_boxes_overlap_by_their_real_corners(float yaw, float x, float z, bool overlaps)
    {
        // Unit cubes: one still, one turned about Y, whose corners reach 0.707 from its centre at 45 degrees.
        // At (1, 0, 1) their bounding boxes overlap but a flat side of the turned cube faces the still one.
        Box("still", Vector3.Zero, Vector3.One, trigger: true);
        var turned = Box("turned", new Vector3(x, 0, z), Vector3.One, trigger: false);
        // On x the turned cube reaches 0.5 x (cos + sin) of the yaw: 0.707 at 45 degrees, 0.683 at
        // 30. Adding the still cube's 0.5 gives contact up to 1.207 and 1.183. At (1, 0, 1) the
        // centres are 1.414 apart on the diagonal, more than 0.707 + 0.5, so the cubes don't meet.
        turned.Transform.EulerAngles = new Vector3(0, yaw, 0);

        Host.Step();

        Assert.Equal(overlaps ? 1 : 0, Host.Runtime.Physics.PairCount);
    }

    [Fact]
    public void Colliders_follow_the_scale_of_their_parents_and_changes_of_their_own_size()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var ball = Ball("ball", Vector3.Zero, 0.5f, trigger: false);
        // Passing false keeps the ball's local scale, so the parent's 3 makes its radius 1.5,
        // which reaches the gate's near side at 1.4. At scale 1 the radius is 0.5 and falls short.
        ball.Transform.SetParent(parent.Transform, false);
        var gate = Box("gate", new Vector3(1.9f, 0, 0), Vector3.One, trigger: true);

        Host.Step();
        Assert.Equal(1, Host.Runtime.Physics.PairCount);

        parent.Transform.LocalScale = Vector3.One;
        Host.Step();
        Assert.Equal(0, Host.Runtime.Physics.PairCount);

        // A width of 3 moves the near side to 0.4, within the ball's 0.5 again.
        gate.GetComponent<BoxCollider>()!.Size = new Vector3(3, 1, 1);
        Host.Step();
        Assert.Equal(1, Host.Runtime.Physics.PairCount);
    }

    private GameObject Box(string tag, Vector3 position, Vector3 size, bool trigger) =>
        Create(tag, position, new BoxCollider { Size = size, IsTrigger = trigger });

    private GameObject Ball(string tag, Vector3 position, float radius, bool trigger) =>
        Create(tag, position, new SphereCollider { Radius = radius, IsTrigger = trigger });

    private GameObject Create(string name, Vector3 position, Collider collider)
    {
        // Name and tag must be equal because TriggerRecorder writes its own Name but the other
        // object's Tag.
        var go = new GameObject(name) { Tag = name };
        go.Transform.Position = position;
        go.AddComponent(collider);
        go.AddComponent(new TriggerRecorder { Log = _log });
        return go;
    }
}
