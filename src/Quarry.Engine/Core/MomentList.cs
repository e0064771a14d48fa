using System.Runtime.CompilerServices;

namespace Quarry.Engine.Core;

/// <summary>
/// The live behaviours whose type runs one repeated moment, in the order they went live. A behaviour added while
/// the list runs is seen from the next run; a removal leaves a hole that is compacted after the run, so running
/// never allocates and never skips.
/// </summary>
internal sealed class MomentList
{
    /// <summary>How many moment lists the registry keeps (the size of <see cref="MomentSlots"/>).</summary>
    public const int COUNT = 4;

    private readonly List<Behaviour?> _items = new(256);
    private readonly int _slot;
    private bool _hasHoles;

    public MomentList(int slot) => _slot = slot;

    public void Add(Behaviour behaviour)
    {
        behaviour.Slots[_slot] = _items.Count;
        _items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        _items[behaviour.Slots[_slot]] = null;
        _hasHoles = true;
    }

    /// <summary>Calls the moment on every behaviour of the list (only the started ones when <paramref name="startedOnly"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(Moment moment, bool startedOnly)
    {
        var count = _items.Count;
        using (var scope = BehaviourContextScope.Remember())
        {
            for (var i = 0; i < count; i++)
            {
                var behaviour = _items[i];
                if (behaviour is not null && (behaviour.IsStarted || !startedOnly))
                {
                    scope.Enter(behaviour);
                    MomentInvoker.Call(behaviour, moment);
                }
            }
        }

        Compact();
    }

    private void Compact()
    {
        if (!_hasHoles)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var behaviour = _items[read];
            if (behaviour is null)
            {
                continue;
            }

            behaviour.Slots[_slot] = write;
            _items[write++] = behaviour;
        }

        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }
}
