using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Game.Scenes.Main;

/// <summary>
/// The quarry the stage stands in, in our own low-poly look: a sandy floor, trodden paths between the sites, rock
/// walls of stacked boulders on both sides with a cliff at the back, and a few loose rocks and crates. Only
/// looks: nothing here has a collider.
/// </summary>
public static class QuarryGround
{
    private const float FLOOR_THICKNESS = 0.2f;
    private const float PATH_WIDTH = 1.6f;
    private const float BOULDER_STEP = 1.7f;

    private static readonly Color _sand = Color.FromHex("#E6C88F");
    private static readonly Color _path = Color.FromHex("#D2AD72");
    private static readonly Color[] _rocks = [Color.FromHex("#9C8672"), Color.FromHex("#86705E"), Color.FromHex("#B09A82")];
    private static readonly Color _cliff = Color.FromHex("#7A6552");
    private static readonly Color _crate = Color.FromHex("#B5834F");

    public static void Build(Transform parent)
    {
        var ground = new GameObject("Ground", parent).Transform;
        var min = StageLayout.GroundMin;
        var max = StageLayout.GroundMax;
        var centre = (min + max) * 0.5f;
        var size = max - min;
        ModelParts.Mesh(ground, "Floor", PrimitiveShape.Cube, _sand, new Vector3(centre.X, -FLOOR_THICKNESS * 0.5f, centre.Y), new Vector3(size.X + 6f, FLOOR_THICKNESS, size.Y + 6f));
        Paths(ground);
        Walls(ground, min, max);
        Loose(ground);
    }

    /// <summary>Strips of trodden sand from the start to each site.</summary>
    private static void Paths(Transform ground)
    {
        var start = StageLayout.PlayerStart.Position;
        Path(ground, start, StageLayout.SmashPoint.Position);
        Path(ground, start, StageLayout.DigSiteGate.Position);
        Path(ground, StageLayout.DigSiteGate.Position, StageLayout.DigPoint.Position);
        Path(ground, start, StageLayout.CustomerPoint.Position);
        Path(ground, StageLayout.ServiceSiteGate.Position, StageLayout.CraftSiteGate.Position);
        Path(ground, StageLayout.CraftPoints[0].Position, StageLayout.TrashPoint.Position);
    }

    private static void Path(Transform ground, Vector3 from, Vector3 to)
    {
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        var yaw = MathF.Atan2(flat.X, flat.Y) * (180f / MathF.PI);
        var middle = (from + to) * 0.5f;
        ModelParts.Mesh(ground, "Path", PrimitiveShape.Cube, _path, new Vector3(middle.X, 0.005f, middle.Z), new Vector3(PATH_WIDTH, 0.01f, flat.Length() + PATH_WIDTH), new Vector3(0f, yaw, 0f));
    }

    /// <summary>Boulders along the left and right edges, a kerb along the near edge, and the cliff across the back.</summary>
    private static void Walls(Transform ground, Vector2 min, Vector2 max)
    {
        var walls = ModelParts.Group(ground, "Walls", Vector3.Zero).Transform;
        var index = 0;
        for (var z = min.Y; z <= max.Y; z += BOULDER_STEP)
        {
            Boulder(walls, new Vector3(min.X - 0.4f, 0f, z), index++);
            Boulder(walls, new Vector3(max.X + 0.4f, 0f, z), index++);
        }

        // The near edge faces the camera, so it gets a low kerb of stones that does not hide the player.
        for (var x = min.X + BOULDER_STEP; x < max.X; x += BOULDER_STEP * 0.7f)
        {
            ModelParts.Mesh(walls, "Kerb", PrimitiveShape.Sphere, _rocks[index++ % _rocks.Length], new Vector3(x, 0.1f, min.Y - 0.3f), new Vector3(0.9f, 0.35f, 0.7f));
        }

        var width = max.X - min.X + 4f;
        ModelParts.Mesh(walls, "Cliff", PrimitiveShape.Cube, _cliff, new Vector3((min.X + max.X) * 0.5f, 2f, max.Y + 1.5f), new Vector3(width, 4f, 2.4f));
        for (var x = min.X; x <= max.X; x += BOULDER_STEP * 1.5f)
        {
            Boulder(walls, new Vector3(x, 3.6f, max.Y + 1.2f), index++);
        }
    }

    /// <summary>One boulder whose size, squash and turn vary with <paramref name="index"/>, so the wall looks piled, not tiled.</summary>
    private static void Boulder(Transform walls, Vector3 foot, int index)
    {
        var variant = ((index * 7) + 3) % 11 / 10f;
        var size = 1.6f + (variant * 1.2f);
        var height = size * (0.6f + (((index * 5) % 7) / 14f));
        var color = _rocks[index % _rocks.Length];
        var shape = index % 3 == 0 ? PrimitiveShape.Cube : PrimitiveShape.Sphere;
        var turn = new Vector3(0f, (index * 37) % 90, shape == PrimitiveShape.Cube ? 8f : 0f);
        ModelParts.Mesh(walls, "Boulder", shape, color, foot + new Vector3(0f, height * 0.4f, 0f), new Vector3(size, height, size * 0.9f), turn);
    }

    /// <summary>A few rocks and crates on the floor, clear of the pads and the paths.</summary>
    private static void Loose(Transform ground)
    {
        var loose = ModelParts.Group(ground, "Loose", Vector3.Zero).Transform;
        ModelParts.Mesh(loose, "Rock", PrimitiveShape.Sphere, _rocks[0], new Vector3(-6.5f, 0.25f, -2.5f), new Vector3(0.9f, 0.5f, 0.8f));
        ModelParts.Mesh(loose, "Rock", PrimitiveShape.Sphere, _rocks[2], new Vector3(6.8f, 0.2f, -3.2f), new Vector3(0.6f, 0.4f, 0.7f));
        ModelParts.Mesh(loose, "Rock", PrimitiveShape.Sphere, _rocks[1], new Vector3(7f, 0.3f, 8.5f), new Vector3(1f, 0.6f, 0.9f));
        ModelParts.Mesh(loose, "Crate", PrimitiveShape.Cube, _crate, new Vector3(-7f, 0.35f, 5.5f), new Vector3(0.7f, 0.7f, 0.7f), new Vector3(0f, 20f, 0f));
        ModelParts.Mesh(loose, "Crate", PrimitiveShape.Cube, _crate, new Vector3(-7.1f, 0.95f, 5.6f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0f, 55f, 0f));
    }
}
