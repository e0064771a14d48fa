namespace Quarry.Engine.Physics;

/// <summary>Two overlapping colliders, keyed by their registration ids (lower id first).</summary>
internal readonly struct ColliderPair
{
    public ColliderPair(Collider a, Collider b)
    {
        if (a.WorldId > b.WorldId)
        {
            (a, b) = (b, a);
        }

        A = a;
        B = b;
        Key = ((long)a.WorldId << 32) | (uint)b.WorldId;
    }

    public Collider A { get; }

    public Collider B { get; }

    public long Key { get; }
}
