/*
 * Checks the arithmetic of the transform hierarchy: composing parent and child placement, changing
 * parents, aiming and Euler angles. Results that pass through rotations are compared by distance
 * with AssertNear or by quaternion dot product, since floating-point rounding rules out exact
 * equality.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Mathematics;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Core;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void World_placement_composes_parent_scale_rotation_and_position()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale turns the local (0, 0, 1) into (0, 0, 2), the 90 degree turn about Y maps +Z to +X
        // giving (2, 0, 0), and the parent's position adds 10.
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        // The point passed in is the child's own origin in world space, so it must map back to
        // zero.
        AssertNear(Vector3.Zero, child.InverseTransformPoint(parent.TransformPoint(new Vector3(0, 0, 1))));
    }

    [Fact]
    public void Moving_to_another_parent_can_keep_the_world_placement()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(1, 2, 3);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(-5, 0, 0);
        b.Rotation = Rotations.Euler(0, 180, 0);
        var item = new GameObject("item", a).Transform;
        item.LocalPosition = new Vector3(0, 1, 0);
        var world = item.Position;

        // The item stands at (1, 3, 3). Keeping that under b, which is turned by 180 degrees at
        // (-5, 0, 0), needs a local position of (-6, 3, -3).
        item.SetParent(b, worldPositionStays: true);
        AssertNear(world, item.Position);
        Assert.Same(b, item.Parent);
        Assert.Equal(0, a.ChildCount);

        var localUnderB = item.LocalPosition;
        item.SetParent(a, worldPositionStays: false);
        AssertNear(localUnderB, item.LocalPosition);
        // Here the local position is kept and the world one moves, to (-5, 5, 0). A plain sum is
        // enough because a has no rotation or scale.
        AssertNear(a.Position + localUnderB, item.Position);
    }

    /// <summary>
    /// None of the targets lies straight above or below (1, 1, 1), so the up axis has a defined
    /// upward side in each case.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, 0)]
    [InlineData(-2, 4, -1)]
    public void Looking_at_a_point_turns_the_forward_axis_towards_it(float x, float y, float z)
    {
        var t = new GameObject("looker").Transform;
        t.Position = new Vector3(1, 1, 1);
        var target = new Vector3(x, y, z);
        t.LookAt(target);
        AssertNear(Vector3.Normalize(target - t.Position), t.Forward);
        Assert.True(Vector3.Dot(t.Up, Vector3.UnitY) > 0, "the up axis stays upward");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 0, 90)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new GameObject("euler").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var back = Rotations.Euler(t.EulerAngles);
        // Compares rotations, not angles, as different angles can describe the same turn. The
        // absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(back, t.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_parent_cannot_move_under_its_own_child()
    {
        var root = new GameObject("root").Transform;
        var child = new GameObject("child", root).Transform;
        // Accepting this would make the hierarchy a cycle.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
