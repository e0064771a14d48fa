namespace Quarry.Engine.Storage;

/// <summary>The store file exists but does not hold a preference store this engine wrote.</summary>
internal sealed class PreferenceFileCorruptException(string reason, Exception? inner = null) : Exception(reason, inner);
