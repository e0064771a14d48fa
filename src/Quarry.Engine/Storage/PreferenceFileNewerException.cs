namespace Quarry.Engine.Storage;

/// <summary>The store file was written by a newer build (a higher <c>user_version</c>): this build must neither read nor overwrite it.</summary>
internal sealed class PreferenceFileNewerException(long version, long supported)
    : Exception($"it was written by a newer build (store version {version}; this build reads version {supported})")
{
    public long Version { get; } = version;
}
