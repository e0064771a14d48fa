using Quarry.Engine.Rendering;

namespace Quarry.Engine.Physics;

/// <summary>
/// The enabled colliders of the loaded scenes. Each trigger step refreshes their world volumes, finds the
/// overlapping pairs in which at least one collider is a trigger (sort and sweep along X, then an exact
/// test), and compares them with the last step's pairs: first the exits of pairs that ended (also when a
/// collider left the world by being disabled, deactivated or destroyed), then enter or stay for every
/// current pair, in sweep order. Colliders on the same object never pair. A collider that leaves and
/// comes back counts as new, so it exits and enters again. Steps allocate nothing once the lists are warm.
/// </summary>
public sealed class TriggerWorld
{
    private readonly List<Collider?> _sorted = new(512);
    private List<ColliderPair> _pairs = new(256);
    private List<ColliderPair> _previousPairs = new(256);
    private HashSet<long> _pairKeys = new(256);
    private HashSet<long> _previousKeys = new(256);
    private int _nextId;
    private bool _hasHoles;

    /// <summary>Colliders currently in the world.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Overlapping pairs found by the last step.</summary>
    public int PairCount => _pairs.Count;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>, at the colliders' current placement.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        var direction = ray.Direction.LengthSquared() is > 0.999f and < 1.001f ? ray.Direction : System.Numerics.Vector3.Normalize(ray.Direction);
        var unitRay = new Ray(ray.Origin, direction);
        Collider? nearest = null;
        var best = maxDistance;
        foreach (var collider in _sorted)
        {
            if (collider is null)
            {
                continue;
            }

            var shape = collider.ComputeWorldShape();
            if (RayIntersection.Test(shape, unitRay, out var distance) && distance <= best)
            {
                best = distance;
                nearest = collider;
            }
        }

        hit = nearest is null ? default : new RaycastHit(nearest, unitRay.GetPoint(best), best);
        return nearest is not null;
    }

    internal void Add(Collider collider)
    {
        collider.WorldId = ++_nextId;
        collider.SlotIndex = _sorted.Count;
        collider.Shape = collider.ComputeWorldShape();
        _sorted.Add(collider);
        ColliderCount++;
    }

    internal void Remove(Collider collider)
    {
        if (collider.SlotIndex < 0)
        {
            return;
        }

        _sorted[collider.SlotIndex] = null;
        collider.SlotIndex = -1;
        collider.WorldId = 0;
        _hasHoles = true;
        ColliderCount--;
    }

    /// <summary>Trigger phase of the frame: compares this step's overlapping pairs with the last step's.</summary>
    internal void Step()
    {
        Compact();
        RefreshAndSort();
        (_previousPairs, _pairs) = (_pairs, _previousPairs);
        (_previousKeys, _pairKeys) = (_pairKeys, _previousKeys);
        _pairs.Clear();
        _pairKeys.Clear();
        Sweep();
        Dispatch();
    }

    private void Compact()
    {
        if (!_hasHoles)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _sorted.Count; read++)
        {
            var collider = _sorted[read];
            if (collider is not null)
            {
                collider.SlotIndex = write;
                _sorted[write++] = collider;
            }
        }

        _sorted.RemoveRange(write, _sorted.Count - write);
        _hasHoles = false;
    }

    /// <summary>New volumes, then an insertion sort on their lowest X: nearly sorted from frame to frame, so close to linear.</summary>
    private void RefreshAndSort()
    {
        for (var i = 0; i < _sorted.Count; i++)
        {
            var collider = _sorted[i]!;
            collider.Shape = collider.ComputeWorldShape();
            var minX = collider.Shape.Min.X;
            var j = i - 1;
            while (j >= 0 && _sorted[j]!.Shape.Min.X > minX)
            {
                var moved = _sorted[j]!;
                moved.SlotIndex = j + 1;
                _sorted[j + 1] = moved;
                j--;
            }

            collider.SlotIndex = j + 1;
            _sorted[j + 1] = collider;
        }
    }

    private void Sweep()
    {
        var count = _sorted.Count;
        for (var i = 0; i < count; i++)
        {
            var a = _sorted[i]!;
            var maxX = a.Shape.Max.X;
            for (var j = i + 1; j < count; j++)
            {
                var b = _sorted[j]!;
                if (b.Shape.Min.X > maxX)
                {
                    break;
                }

                if ((a.IsTrigger || b.IsTrigger)
                    && a.GameObject != b.GameObject
                    && a.Shape.BoundsOverlap(b.Shape)
                    && ShapeOverlap.Test(a.Shape, b.Shape))
                {
                    var pair = new ColliderPair(a, b);
                    _pairs.Add(pair);
                    _pairKeys.Add(pair.Key);
                }
            }
        }
    }

    private void Dispatch()
    {
        foreach (var pair in _previousPairs)
        {
            if (!_pairKeys.Contains(pair.Key))
            {
                TriggerMessages.Send(pair, TriggerMessages.Kind.Exit);
            }
        }

        foreach (var pair in _pairs)
        {
            TriggerMessages.Send(pair, _previousKeys.Contains(pair.Key) ? TriggerMessages.Kind.Stay : TriggerMessages.Kind.Enter);
        }
    }
}
