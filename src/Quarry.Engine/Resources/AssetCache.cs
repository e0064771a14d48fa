namespace Quarry.Engine.Resources;

/// <summary>
/// Loaded assets by (content path, type). The cache holds each asset until a release of unused assets;
/// from then on it holds the asset only weakly, so an asset that nothing else references is dropped,
/// and one still in use is found again (and held again) by the next load.
/// </summary>
internal sealed class AssetCache
{
    private readonly Dictionary<(string Path, Type Type), Entry> _entries = [];

    public object? Find(string path, Type type)
    {
        if (!_entries.TryGetValue((path, type), out var entry))
        {
            return null;
        }

        if (entry.Held is null && entry.Weak.TryGetTarget(out var alive))
        {
            entry.Held = alive;
        }

        if (entry.Held is null)
        {
            _entries.Remove((path, type));
        }

        return entry.Held;
    }

    public void Add(string path, Type type, object asset) => _entries[(path, type)] = new Entry(asset);

    public void ReleaseUnused()
    {
        List<(string, Type)>? dead = null;
        foreach (var (key, entry) in _entries)
        {
            entry.Held = null;
            if (!entry.Weak.TryGetTarget(out _))
            {
                (dead ??= []).Add(key);
            }
        }

        foreach (var key in dead ?? [])
        {
            _entries.Remove(key);
        }
    }

    private sealed class Entry(object asset)
    {
        public object? Held { get; set; } = asset;

        public WeakReference<object> Weak { get; } = new(asset);
    }
}
