/*
 * Checks how rotation spreads between gears whose trigger spheres overlap: an active gear switches
 * on an idle neighbour at the opposite speed, and that one can then drive the next. GearAt places
 * gears along the x axis, and the tests step frames to see when the motion arrives and in which
 * direction it runs. The last test leaves out triggers and checks the turning itself.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;

namespace Quarry.Game.Tests.World;

/// <summary>Gears passing their motion along a chain of touching trigger volumes.</summary>
public sealed class GearTests : WorldFixture
{
    [Fact]
    public void A_driver_at_50_turns_the_gear_it_touches_at_minus_50_one_frame_later_and_that_one_the_next_at_50()
    {
        var driver = GearAt(0f, active: true);
        var second = GearAt(1f);
        var third = GearAt(2f);

        Host.Step();
        Assert.False(second.IsActivate);
        Assert.False(driver.NotRotating);

        Host.Step();
        Assert.Equal((true, -50f), (second.IsActivate, second.RotationSpeed));
        Assert.False(third.IsActivate);

        Host.Step(2);
        Assert.Equal((true, 50f), (third.IsActivate, third.RotationSpeed));
        Assert.Equal(50f, driver.RotationSpeed);
        // The last gear is active at 50 and NotRotating is still true, so this flag is not simply
        // the reverse of IsActivate.
        Assert.True(third.NotRotating);
    }

    [Fact]
    public void An_inactive_gear_touching_an_idle_gear_does_nothing()
    {
        var still = GearAt(0f);
        var idle = GearAt(1f);

        Host.Step(5);

        Assert.False(idle.IsActivate);
        Assert.True(still.NotRotating);
        Assert.Equal(Quaternion.Identity, idle.Transform.Rotation);
    }

    [Fact]
    public void The_motion_runs_outwards_only_so_a_driven_gear_never_turns_its_driver_back()
    {
        var left = GearAt(-1f);
        var middle = GearAt(0f, active: true, speed: -30f);
        var right = GearAt(1f);

        Host.Step(6);

        // The outer gears start with the default speed of 50, so 30 on both shows that the
        // driver's -30, negated, replaced their own value.
        Assert.Equal((-30f, 30f, 30f), (middle.RotationSpeed, left.RotationSpeed, right.RotationSpeed));
        Assert.True(left.IsActivate && right.IsActivate);
    }

    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(0f, -45f)]
    [InlineData(90f, 60f)]
    [InlineData(35f, -45f)]
    public void An_active_gear_turns_about_its_own_up_axis_by_its_speed_times_the_frame_time(float tilt, float speed)
    {
        var holder = new GameObject("Gear");
        holder.Transform.EulerAngles = new Vector3(tilt, 0f, 0f);
        var gear = holder.AddComponent<Gear>();
        gear.IsActivate = true;
        gear.RotationSpeed = speed;
        var (up, forward) = (gear.Transform.Up, gear.Transform.Forward);

        // Sixty frames make one second, so the angle turned in degrees equals the speed.
        Host.Step(60);

        // Seen from above the up axis, a positive speed turns the forward axis towards the right axis.
        var radians = speed * MathF.PI / 180f;
        // Forward is at right angles to up, so the rotation needs only these two terms. At 60
        // degrees the result is 0.5 of the old forward plus 0.866 of the cross product.
        var expected = (forward * MathF.Cos(radians)) + (Vector3.Cross(up, forward) * MathF.Sin(radians));
        Assert.True(Vector3.Distance(up, gear.Transform.Up) < 1e-4f, $"up {gear.Transform.Up}, was {up}");
        Assert.True(Vector3.Distance(expected, gear.Transform.Forward) < 1e-3f, $"forward {gear.Transform.Forward}, expected {expected}");
    }

    /// <summary>A gear on the x axis whose trigger reaches its neighbours one unit away and no further.</summary>
    private static Gear GearAt(float x, bool active = false, float speed = Gear.DEFAULT_ROTATION_SPEED)
    {
        var holder = new GameObject($"Gear {x}");
        holder.Transform.Position = new Vector3(x, 0f, 0f);
        var volume = holder.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        // Two spheres of radius 0.6 reach 1.2 together: more than the 1 between neighbours, less
        // than the 2 to the gear after that.
        volume.Radius = 0.6f;
        var gear = holder.AddComponent<Gear>();
        gear.IsActivate = active;
        gear.RotationSpeed = speed;
        return gear;
    }
}
