using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The safety collider in front of a miner's cart, on its child object "MinerSafetyCollider": while it overlaps
/// the body of any other miner, its own miner halts. It keeps the bodies it overlaps, so a miner is released only
/// when the last one has gone, and it hears their exits itself: the engine sends an exit when a body ahead is
/// destroyed (the last stop removes miners) or deactivated, so the follower is released then too. A body is
/// known again on exit by its collider alone, since a destroyed miner's parts no longer answer look-ups.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's field style for scene references")]
public sealed class MinerSafetySensor : EngineBehaviour
{
    /// <summary>The name of the safety collider's object.</summary>
    public const string OBJECT_NAME = "MinerSafetyCollider";

    /// <summary>Design time: the miner this collider halts.</summary>
    public Miner _miner = null!;

    private readonly List<Collider> _bodiesAhead = new(4);

    /// <summary>Bodies of other miners overlapping the safety collider now.</summary>
    public int BodiesAhead => _bodiesAhead.Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.MINER) && other.GameObject.GetComponent<Miner>() is { } miner && miner != _miner)
        {
            _bodiesAhead.Add(other);
            _miner.IsMovable = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_bodiesAhead.Remove(other))
        {
            _miner.IsMovable = _bodiesAhead.Count == 0;
        }
    }
}
