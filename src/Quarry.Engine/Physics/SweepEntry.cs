using Quarry.Engine.Core;

namespace Quarry.Engine.Physics;

/// <summary>
/// A registered collider as the broad phase sees it: its bounds as of the last step, kept in one array so
/// the sweep reads contiguous memory. Stale once the collider left the world (its id no longer matches).
/// </summary>
internal struct SweepEntry
{
    public Collider Collider;
    public GameObject Owner;
    public int Id;
    public bool IsTrigger;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;
    public float MinZ;
    public float MaxZ;

    public readonly bool IsStale => Collider.WorldId != Id;

    public readonly bool OverlapsYZ(in SweepEntry other) =>
        MinY <= other.MaxY && other.MinY <= MaxY && MinZ <= other.MaxZ && other.MinZ <= MaxZ;
}
