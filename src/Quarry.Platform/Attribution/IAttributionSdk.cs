using Quarry.Platform.Settings;

namespace Quarry.Platform.Attribution;

/// <summary>The install-attribution SDK: one shared instance per key, which connects.</summary>
public interface IAttributionSdk
{
    /// <summary>The shared instance for <paramref name="key"/> (the same one for the same key).</summary>
    IAttributionInstance GetSharedInstance(Secret key);
}
