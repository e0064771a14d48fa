/*
 * Queues registered work items and, on each Tick, steps them in registration order until their
 * MoveNext returns false.
 */
using Quarry.Engine.Loop;
using R3;

namespace Quarry.Engine.Reactive;

/// <summary>An R3 frame provider stepped once per frame in the update phase.</summary>
public sealed class GameFrameProvider : FrameProvider
{
    private readonly TimeSystem _clock;
    private readonly List<IFrameRunnerWorkItem> _items = new(32);
    private readonly List<IFrameRunnerWorkItem> _added = new(8);

    internal GameFrameProvider(TimeSystem clock)
    {
        _clock = clock;
    }

    public override long GetFrameCount() => _clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) => _added.Add(callback);

    internal void Tick()
    {
        // An item registered during the loop below waits in _added for the next Tick, so _items
        // never grows mid-loop.
        if (_added.Count > 0)
        {
            _items.AddRange(_added);
            _added.Clear();
        }

        var frame = _clock.FrameCount;
        for (var i = 0; i < _items.Count; i++)
        {
            if (!_items[i].MoveNext(frame))
            {
                _items.RemoveAt(i);
                // The next item has moved into slot i; stepping back avoids skipping it.
                i--;
            }
        }
    }
}
