using System.Numerics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A walking character's body: a circle of <see cref="Radius"/> on the ground that keeps out of machines and other
/// bodies. Unless <see cref="IsAnchored"/>, it settles its own place after every frame's moves, so bodies standing
/// or walking into each other part, and it makes way for an anchored body; an anchored body moves only by the steps
/// its owner settles itself.
/// </summary>
public sealed class SolidBody : EngineBehaviour
{
    /// <summary>The radius of a character's body.</summary>
    public const float RADIUS = 0.3f;

    private SolidWorld? _world;

    /// <summary>The footprint or body this body is sliding round, and which way (+1 or −1 along the edge's tangent; 0 while it stands against the edge).</summary>
    internal object? SlideAlong { get; set; }

    internal float SlideSign { get; set; }

    /// <summary>For a body that met an edge square on (<see cref="SlideSign"/> 0): the way to the nearer side.</summary>
    internal float CornerSide { get; set; }

    /// <summary>Steps left before the slide's way is forgotten.</summary>
    internal int SlideMemory { get; set; }

    /// <summary>Steps in a row the sliding body was held in place.</summary>
    internal int StuckSteps { get; set; }

    public float Radius { get; set; } = RADIUS;

    /// <summary>The body is moved only by its owner's settled steps (the player, whose camera steps with it; a worker fixed at its point).</summary>
    public Func<bool>? IsAnchored { get; set; }

    /// <summary>The order the body joined its solid world in: a body makes way for the ones that joined before it.</summary>
    internal int Rank { get; set; }

    /// <summary>The body is anchored now.</summary>
    public bool Anchored => IsAnchored?.Invoke() == true;

    /// <summary>Where to head next on the way from <paramref name="from"/> to <paramref name="target"/>: round any footprint in the way.</summary>
    public Vector3 WayToward(Vector3 from, Vector3 target) => _world is { } world ? world.WayToward(from, target, Radius) : target;

    /// <summary>Some other body stands on <paramref name="point"/>; never with no solid world.</summary>
    public bool IsOccupied(Vector3 point) => _world?.IsOccupied(point, this) == true;

    /// <summary>Where a step from <paramref name="from"/> to <paramref name="to"/> ends; the step itself with no solid world.</summary>
    public Vector3 Settle(Vector3 from, Vector3 to) => _world is { } world ? world.Settle(this, from, to) : to;

    protected override void Start()
    {
        _world = Quarry.Engine.Core.GameObject.FindWithTag(WorldTags.IN_GAME)?.GetComponent<SolidWorld>();
        _world?.Add(this);
    }

    protected override void LateUpdate()
    {
        if (_world is null || Anchored)
        {
            return;
        }

        var position = Transform.Position;
        Transform.Position = _world.Settle(this, position, position);
    }

    protected override void OnDestroy() => _world?.Remove(this);
}
