using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The safety collider in front of a miner's cart, on its child object "MinerSafetyCollider": while it overlaps
/// the body of any other miner, its own miner halts. It counts the bodies it overlaps, so a miner is released only
/// when the last one has gone, and it hears their exits itself: the engine sends an exit when a body ahead is
/// destroyed (the last stop removes miners) or deactivated, so the follower is released then too.
/// </summary>
public sealed class MinerSafetySensor : EngineBehaviour
{
    /// <summary>The name of the safety collider's object.</summary>
    public const string OBJECT_NAME = "MinerSafetyCollider";

    /// <summary>Design time: the miner this collider halts.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's field style for scene references")]
    public Miner _miner = null!;

    private int _bodiesAhead;

    /// <summary>Bodies of other miners overlapping the safety collider now.</summary>
    public int BodiesAhead => _bodiesAhead;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsOtherMiner(other))
        {
            _bodiesAhead++;
            _miner.IsMovable = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsOtherMiner(other) && _bodiesAhead > 0)
        {
            _bodiesAhead--;
            _miner.IsMovable = _bodiesAhead == 0;
        }
    }

    private bool IsOtherMiner(Collider other) =>
        other.GameObject.CompareTag(WorldTags.MINER) && other.GameObject.GetComponent<Miner>() is { } miner && miner != _miner;
}
