using Quarry.Engine.Logging;
using Quarry.Platform.Settings;

namespace Quarry.Platform.Attribution;

/// <summary>
/// The attribution stand-in for both hosts: no service is reached; every call is logged with the key masked
/// and kept in <see cref="Calls"/>, so a run shows when the game asked for an instance and connected.
/// </summary>
public sealed class AttributionSdk : IAttributionSdk
{
    private readonly Dictionary<string, AttributionInstance> _instances = [];
    private readonly List<string> _calls = [];

    /// <summary>The calls in the order made, as "Name(masked key)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    public IAttributionInstance GetSharedInstance(Secret key)
    {
        Record($"GetSharedInstance({key})");
        var value = key.Reveal();
        if (!_instances.TryGetValue(value, out var instance))
        {
            instance = new AttributionInstance(this, key);
            _instances.Add(value, instance);
        }

        return instance;
    }

    private void Record(string call)
    {
        Log.Debug("Attribution: " + call);
        _calls.Add(call);
    }

    private sealed class AttributionInstance(AttributionSdk owner, Secret key) : IAttributionInstance
    {
        public void Connect() => owner.Record($"Connect({key})");
    }
}
