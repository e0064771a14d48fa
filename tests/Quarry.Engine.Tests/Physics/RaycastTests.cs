/*
 * Checks GamePhysics.Raycast against colliders placed along +Z: which one is hit, at what
 * distance, and which are passed over. Create places a bare object with one collider, and rays are
 * cast straight away without stepping a frame, so a query has to reflect positions and active
 * states as they are at the time of the call.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Physics;

public sealed class RaycastTests : EngineTest
{

    [Theory]
    [InlineData(0f, 10f, "plank", 4.75f)]
    [InlineData(0f, 4f, null, 0f)]
    [InlineData(1.2f, 100f, "ball", 9.2f)]
    [InlineData(-1.9f, 100f, "far", 19.5f)]
    public void A_ray_hits_the_nearest_collider_it_enters_within_its_length(float x, float maxDistance, string? expected, float distance)
    {
        // Along +Z: a plank turned 45 degrees about Z at z = 5 (it spans x from -1.6 to 1.6 but only its thin
        // diagonal band), a ball at z = 10 and a wide wall at z = 20.
        var plank = Create("plank", new Vector3(0, 0, 5), new BoxCollider { Size = new Vector3(4, 0.5f, 0.5f) });
        plank.Transform.EulerAngles = new Vector3(0, 0, 45);
        Create("ball", new Vector3(1.2f, 0, 10), new SphereCollider { Radius = 0.8f, IsTrigger = true });
        Create("far", new Vector3(0, 0, 20), new BoxCollider { Size = new Vector3(5, 5, 1) });

        var ray = new Ray(new Vector3(x, 0, 0), Vector3.UnitZ);
        // At x = 0 the plank's front face lies at 5 - 0.25 = 4.75, so a length of 4 finds nothing.
        // At x = 1.2 the ray passes 0.85 off the plank's diagonal and meets the ball at 10 - 0.8 =
        // 9.2, though it is a trigger. At x = -1.9 only the wall is left, at 20 - 0.5 = 19.5.
        var found = GamePhysics.Raycast(ray, out var hit, maxDistance);

        Assert.Equal(expected is not null, found);
        if (expected is not null)
        {
            Assert.Equal(expected, hit.Collider.Name);
            Assert.Equal(distance, hit.Distance, 3);
            Assert.Equal(0f, Vector3.Distance(ray.GetPoint(distance), hit.Point), 3);
        }
    }

    [Fact]
    public void Rays_start_inside_nothing_and_skip_disabled_colliders()
    {
        Create("shell", Vector3.Zero, new SphereCollider { Radius = 3 });
        var wall = Create("wall", new Vector3(0, 0, 8), new BoxCollider());
        // Starts at the centre of the shell, whose radius is 3; the ray leaves that collider
        // without entering it, so the wall is the hit.
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(GamePhysics.Raycast(ray, out var hit));
        Assert.Equal("wall", hit.Collider.Name);

        wall.SetActive(false);
        Assert.False(GamePhysics.Raycast(ray, out _));
    }

    private static GameObject Create(string name, Vector3 position, Collider collider)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent(collider);
        return go;
    }
}
