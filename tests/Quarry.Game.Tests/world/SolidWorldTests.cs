/*
 * Checks that solid bodies keep apart, using a player steered by simulated touches and workers
 * sent to rest spots. The constructor adds the SolidWorld component to the manager's object, so
 * each test runs with it in place before any body is made. Distances are sampled on every stepped
 * frame, not just at the end, so a brief overlap also fails. Worker, Apart and Near are shared by
 * the worker tests, and SolidBody.RADIUS sets the scale of the limits.
 */
using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

/// <summary>The solid world: the player stops at a machine's edge, and workers walking or standing together keep apart.</summary>
public sealed class SolidWorldTests : PointWorldFixture
{
    private const float Width = 540;
    private const float Height = 960;

    /// <summary>A body may come this much closer to another than touching: a tenth of its width.</summary>
    private const float MostOverlap = 0.1f * 2f * SolidBody.RADIUS;

    private static readonly Vector2 s_machine = new(2f, 1.2f);

    public SolidWorldTests() => Manager.GameObject.AddComponent<SolidWorld>();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void The_player_walking_into_a_machine_stops_at_its_edge_from_every_side(int x, int z)
    {
        // The machine stands at the origin; the player starts 4 units away on the side it walks from.
        var walk = new Vector3(x, 0f, z);
        var machine = new GameObject("Crusher");
        SolidObstacle.On(machine, s_machine);
        var player = PlayerBuilder.Build(-4f * walk, new Vector2(-50), new Vector2(50), 10);
        var camera = player._mainCam.Transform;
        var cameraFromPlayer = camera.Position - player.Transform.Position;
        Host.Step();

        // The drag starts at the screen's centre and moves 30 and then 60 pixels towards the
        // walking direction, with a frame between so each touch event is seen. The finger stays
        // down, so the player keeps pushing against the machine.
        Host.TouchDown(Width / 2, Height / 2);
        Host.Step();
        Host.TouchMove((Width / 2) + (x * 30), (Height / 2) + (z * 30));
        Host.Step();
        Host.TouchMove((Width / 2) + (x * 60), (Height / 2) + (z * 60));
        Host.Step();
        // Positions are measured along the walk, with the machine's centre at 0 and the start at
        // -4. Walking along x, half the machine's 2 units gives an edge of -1 - RADIUS; along z,
        // half of 1.2 gives -0.6 - RADIUS.
        var edge = -Vector2.Dot(new Vector2(MathF.Abs(x), MathF.Abs(z)), s_machine * 0.5f) - SolidBody.RADIUS;
        var stood = 0;
        Host.StepUntil(() =>
        {
            var along = Vector3.Dot(player.Transform.Position, walk);
            Assert.True(along <= edge + 1e-3f, $"the player got {along - edge:F3} into the machine");
            // Counts frames in a row spent at the edge and starts again at zero when the player is
            // off it. Ten in a row show that the player rests there and does not bounce or pass
            // by.
            stood = MathF.Abs(along - edge) < 1e-3f ? stood + 1 : 0;
            return stood == 10;
        }, 240, "the player standing at the machine's edge");

        // Swapping x and z gives the axis across the walk: for (1, 0, 0) it is (0, 0, 1). A player
        // who slid sideways round the machine would fail here.
        Assert.Equal(0f, Vector3.Dot(player.Transform.Position, new Vector3(z, 0f, x)), 3);
        Assert.True(Vector3.Distance(cameraFromPlayer, camera.Position - player.Transform.Position) < 1e-4f, "the camera kept its place behind the player");
    }

    [Theory]
    [InlineData(-3f, 0f, 3f, 0f)]
    [InlineData(-3f, 0.1f, 3f, -0.1f)]
    [InlineData(0f, -3f, 0f, 3f)]
    public void Two_workers_walking_head_on_pass_without_overlapping_and_reach_their_spots(float ax, float az, float bx, float bz)
    {
        // Each worker rests where the other starts, so their paths cross head on. The rows cover
        // an exact line along x, a slightly slanted one, and an exact line along z.
        var a = Worker(new Vector3(ax, 0f, az), rest: new Vector3(bx, 0f, bz));
        var b = Worker(new Vector3(bx, 0f, bz), rest: new Vector3(ax, 0f, az));
        var closest = float.MaxValue;

        Host.StepUntil(() =>
        {
            closest = MathF.Min(closest, Apart(a, b));
            return Near(a, a.RestSpot!.Value) && Near(b, b.RestSpot!.Value);
        }, 900, "both workers at their spots");

        Assert.True(closest >= (2f * SolidBody.RADIUS) - MostOverlap, $"the workers came within {closest:F3} of each other");
    }

    [Fact]
    public void Three_workers_hired_onto_one_spot_part_and_stay_apart()
    {
        var spot = new Vector3(2f, 0f, 2f);
        var workers = Enumerable.Range(0, 3).Select(_ => Worker(spot, rest: spot)).ToArray();
        // The three start at the same point, 0 apart, so they get one second to part before the
        // closest distance is recorded over the next 300 frames.
        Host.StepSeconds(1f);

        var closest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            Host.Step();
            closest = MathF.Min(closest, MathF.Min(Apart(workers[0], workers[1]), MathF.Min(Apart(workers[1], workers[2]), Apart(workers[0], workers[2]))));
        }

        Assert.True(closest >= (2f * SolidBody.RADIUS) - MostOverlap, $"two workers stand {closest:F3} apart");
        // Keeping apart must not drive the workers away: each still stands within two body widths
        // of the shared spot.
        Assert.All(workers, worker => Assert.InRange(Vector3.Distance(worker.Transform.Position, spot), 0f, 4f * SolidBody.RADIUS));
    }

    private static AutoWorker Worker(Vector3 position, Vector3 rest)
    {
        var worker = AutoWorkerBuilder.Build(null, position);
        worker.RestSpot = rest;
        return worker;
    }

    private static float Apart(AutoWorker a, AutoWorker b)
    {
        var (p, q) = (a.Transform.Position, b.Transform.Position);
        // Height is left out, so the distance is measured on the ground plane, where the bodies
        // are kept apart.
        return new Vector2(p.X - q.X, p.Z - q.Z).Length();
    }

    private static bool Near(AutoWorker worker, Vector3 spot) => Vector3.Distance(worker.Transform.Position, spot) < 2f * SolidBody.RADIUS;
}
