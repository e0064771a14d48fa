using System.Numerics;
using System.Runtime.CompilerServices;
using Quarry.Engine.Core;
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
public sealed class PhysicsSystem
{
    private SweepEntry[] _entries = new SweepEntry[512];
    private int _entryCount;
    private List<ColliderPair> _pairs = new(256);
    private List<ColliderPair> _previousPairs = new(256);
    private HashSet<long> _pairKeys = new(256);
    private HashSet<long> _previousKeys = new(256);
    private int _nextId;
    private bool _hasStale;

    /// <summary>Colliders currently in the world.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Overlapping pairs found by the last step.</summary>
    public int PairCount => _pairs.Count;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>, at the colliders' current placement.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        var direction = ray.Direction.LengthSquared() is > 0.999f and < 1.001f ? ray.Direction : Vector3.Normalize(ray.Direction);
        var unitRay = new Ray(ray.Origin, direction);
        Collider? nearest = null;
        var best = maxDistance;
        for (var i = 0; i < _entryCount; i++)
        {
            if (_entries[i].IsStale)
            {
                continue;
            }

            var collider = _entries[i].Collider;
            collider.RefreshShape();
            if (RayIntersection.Test(collider.Shape, unitRay, out var distance) && distance <= best)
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
        if (collider.WorldId != 0)
        {
            return;
        }

        collider.WorldId = ++_nextId;
        if (_entryCount == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        _entries[_entryCount++] = new SweepEntry { Collider = collider, Owner = collider.GameObject, Id = collider.WorldId };
        Refresh(ref _entries[_entryCount - 1]);
        ColliderCount++;
    }

    internal void Remove(Collider collider)
    {
        if (collider.WorldId == 0)
        {
            return;
        }

        collider.WorldId = 0;
        _hasStale = true;
        ColliderCount--;
    }

    /// <summary>
    /// Trigger phase of the frame: compares this step's overlapping pairs with the last step's. It runs once a frame,
    /// after the fixed steps rather than in them: objects move only in frame moments, so several fixed steps in one
    /// frame would see the same pairs and a frame shorter than a step would see none.
    /// </summary>
    internal void Step()
    {
        RemoveStale();
        RefreshAndSort();
        (_previousPairs, _pairs) = (_pairs, _previousPairs);
        (_previousKeys, _pairKeys) = (_pairKeys, _previousKeys);
        _pairs.Clear();
        _pairKeys.Clear();
        Sweep();
        Dispatch();
    }

    private static void Refresh(ref SweepEntry entry)
    {
        var collider = entry.Collider;
        collider.RefreshShape();
        entry.IsTrigger = collider.IsTrigger;
        (entry.MinX, entry.MinY, entry.MinZ) = (collider.Shape.Min.X, collider.Shape.Min.Y, collider.Shape.Min.Z);
        (entry.MaxX, entry.MaxY, entry.MaxZ) = (collider.Shape.Max.X, collider.Shape.Max.Y, collider.Shape.Max.Z);
    }

    private void RemoveStale()
    {
        if (!_hasStale)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _entryCount; read++)
        {
            if (!_entries[read].IsStale)
            {
                _entries[write++] = _entries[read];
            }
        }

        Array.Clear(_entries, write, _entryCount - write);
        _entryCount = write;
        _hasStale = false;
    }

    /// <summary>New bounds, then an insertion sort on their lowest X: nearly sorted from frame to frame, so close to linear.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RefreshAndSort()
    {
        var entries = _entries;
        for (var i = 0; i < _entryCount; i++)
        {
            Refresh(ref entries[i]);
            var entry = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].MinX > entry.MinX)
            {
                entries[j + 1] = entries[j];
                j--;
            }

            entries[j + 1] = entry;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sweep()
    {
        var entries = _entries;
        var count = _entryCount;
        for (var i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            for (var j = i + 1; j < count; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.MinX > a.MaxX)
                {
                    break;
                }

                if ((a.IsTrigger || b.IsTrigger)
                    && a.OverlapsYZ(b)
                    && a.Owner != b.Owner
                    && ShapeOverlap.Test(a.Collider.Shape, b.Collider.Shape))
                {
                    var pair = new ColliderPair(a.Collider, b.Collider);
                    _pairs.Add(pair);
                    _pairKeys.Add(pair.Key);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Dispatch()
    {
        using var scope = BehaviourContextScope.Remember();
        foreach (var pair in _previousPairs)
        {
            if (!_pairKeys.Contains(pair.Key))
            {
                TriggerMessages.Send(pair, TriggerMessages.Kind.Exit, scope);
            }
        }

        foreach (var pair in _pairs)
        {
            TriggerMessages.Send(pair, _previousKeys.Contains(pair.Key) ? TriggerMessages.Kind.Stay : TriggerMessages.Kind.Enter, scope);
        }
    }
}
