namespace Quarry.Engine.Resources;

/// <summary>A kind of asset the resource store can load from a content file.</summary>
public interface IContentAsset<TSelf>
    where TSelf : class, IContentAsset<TSelf>
{
    /// <summary>Builds the asset from the file at <paramref name="fullPath"/>; <paramref name="path"/> is its content path.</summary>
    static abstract TSelf Read(string path, string fullPath);
}
