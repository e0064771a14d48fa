using System.Numerics;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>A machine's or table's ground footprint (x, z) around its object, which characters do not walk into once the object has had its first frame.</summary>
public sealed class SolidObstacle : EngineBehaviour
{
    private SolidWorld? _world;

    /// <summary>The footprint's size (x, z), centred on the object.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Min => Centre - (Size * 0.5f);

    public Vector2 Max => Centre + (Size * 0.5f);

    /// <summary><see cref="Min"/> and <see cref="Max"/> from one read of the object's position.</summary>
    public (Vector2 Min, Vector2 Max) Footprint
    {
        get
        {
            var centre = Centre;
            return (centre - (Size * 0.5f), centre + (Size * 0.5f));
        }
    }

    private Vector2 Centre => new(Transform.Position.X, Transform.Position.Z);

    /// <summary>Makes <paramref name="owner"/> solid over <paramref name="size"/> (x, z).</summary>
    public static SolidObstacle On(GameObject owner, Vector2 size)
    {
        var obstacle = owner.AddComponent<SolidObstacle>();
        obstacle.Size = size;
        return obstacle;
    }

    protected override void Start()
    {
        _world = GameObject.FindWithTag(WorldTags.IN_GAME)?.GetComponent<SolidWorld>();
        _world?.Add(this);
    }

    protected override void OnDestroy() => _world?.Remove(this);
}
