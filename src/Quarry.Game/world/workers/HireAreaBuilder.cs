using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds the worker-hiring area: an object named after the area's id under the caller's parent, an "Enforce"
/// object under it and the area with its parts on that (so the stored keys and the upgrade event's id come from
/// the name), a small worker figure on the pad's back edge as its sign, and the spawn point where hired workers
/// appear, marked by a hut.
/// </summary>
public static class HireAreaBuilder
{
    /// <summary>The area's id when the caller gives none.</summary>
    public const string DefaultName = "HireWorker";

    /// <summary>Name of the area's own object.</summary>
    public const string AreaName = "EnforceAddNPC";

    /// <summary>Name of the spawn point's object.</summary>
    public const string SpawnPointName = "NPCSpawnPoint";

    /// <summary>How much smaller than a worker the sign's figure is.</summary>
    public const float SignScale = 0.45f;

    private static readonly Color _wall = Color.FromHex("#E9D8A6");
    private static readonly Color _roof = Color.FromHex("#2A9D8F");
    private static readonly Color _door = Color.FromHex("#7F5539");

    /// <summary>
    /// The hire area at <paramref name="position"/>, hiring workers who appear at <paramref name="spawnPoint"/> (a world
    /// position); its values are stored under <paramref name="name"/> ("<paramref name="name"/>Level", "...Progress").
    /// </summary>
    public static EnforceAddNPC Build(Transform? parent, Vector3 position, Vector3 spawnPoint, string name = DefaultName, Vector2? size = null)
    {
        var ground = size ?? EnforceAreaParts.DefaultSize;
        var holder = new GameObject(name, parent);
        holder.Transform.Position = position;
        var middle = new GameObject(UpgradeAreaBuilder.HolderName, holder.Transform);
        var area = new GameObject(AreaName, middle.Transform).AddComponent<EnforceAddNPC>();
        EnforceAreaParts.Compose(area, ground);
        Sign(area.Transform, ground);
        area.spawnPoint = SpawnPoint(holder.Transform, spawnPoint);
        return area;
    }

    private static void Sign(Transform area, Vector2 ground)
    {
        var sign = ModelParts.Group(area, "Sign", new Vector3(0f, 0.04f, (ground.Y * 0.5f) - 0.25f));
        sign.Transform.LocalScale = new Vector3(SignScale);
        CharacterModels.Build(sign, CharacterLook.Worker);
    }

    private static NPCSpawnPoint SpawnPoint(Transform parent, Vector3 position)
    {
        var point = new GameObject(SpawnPointName, parent);
        point.Transform.Position = position;
        var hut = ModelParts.Group(point.Transform, "Hut", new Vector3(0f, 0f, 1.2f)).Transform;
        ModelParts.Mesh(hut, "Walls", PrimitiveShape.Cube, _wall, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1.2f));
        ModelParts.Mesh(hut, "Roof", PrimitiveShape.Cube, _roof, new Vector3(0f, 1.35f, 0f), new Vector3(1.8f, 0.3f, 1.4f));
        ModelParts.Mesh(hut, "Door", PrimitiveShape.Cube, _door, new Vector3(0f, 0.45f, -0.61f), new Vector3(0.5f, 0.9f, 0.04f));
        var spawn = point.AddComponent<NPCSpawnPoint>();
        spawn._template = AutoWorkerBuilder.Template;
        spawn._spawnPoint = point.Transform;
        return spawn;
    }
}
