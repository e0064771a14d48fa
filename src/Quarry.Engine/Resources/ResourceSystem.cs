using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using Quarry.Engine.Scenes;

namespace Quarry.Engine.Resources;

/// <summary>
/// Loads design-time content by path from the content folder: assets such as <see cref="TextAsset"/>,
/// typed JSON tuning records, and full file paths for the host's textures and sounds. Loaded assets are
/// cached per path and type until the scene system releases unused assets. Every failure (bad path,
/// missing or unreadable file, malformed JSON) logs one error line naming the path and gives none.
/// </summary>
public sealed class ResourceSystem
{
    private readonly ContentPaths _paths;
    private readonly AssetCache _cache = new();
    private readonly FrameContinuations _continuations;

    internal ResourceSystem(string contentDirectory, SceneSystem scenes, FrameContinuations continuations)
    {
        _paths = new ContentPaths(contentDirectory);
        _continuations = continuations;
        scenes.ReleasingUnusedAssets += ReleaseUnused;
    }

    /// <summary>The full path of the content folder.</summary>
    public string ContentDirectory => _paths.Root;

    /// <summary>The content-path rule of this content folder (for clips and sprites the host loads itself).</summary>
    public ContentPaths Paths => _paths;

    public T? Load<T>(string path)
        where T : class, IContentAsset<T> =>
        GetOrLoad(path, static (relative, fullPath) => T.Read(relative, fullPath));

    /// <summary>A JSON file read into a <typeparamref name="T"/> (public fields and properties).</summary>
    public T? LoadJson<T>(string path)
        where T : class =>
        GetOrLoad(path, static (relative, fullPath) => ContentJson.Parse<T>(relative, File.ReadAllBytes(fullPath)));

    /// <summary>Starts a load that completes in the next frame; see <see cref="ResourceRequest{T}"/>.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path)
        where T : class, IContentAsset<T>
    {
        var request = new ResourceRequest<T>(path);
        _continuations.NextFrame(FramePhase.Initialization, () => request.Complete(Load<T>(path)));
        return request;
    }

    /// <summary>The full path of a content file (for textures and sounds the host opens itself).</summary>
    public string? ResolvePath(string path)
    {
        if (_paths.TryResolve(path, out _, out var fullPath, out var error))
        {
            return fullPath;
        }

        Log.Error(error);
        return null;
    }

    /// <summary>The content paths of the files directly in a content folder, in ordinal order; none (after an error line) for a bad or missing folder.</summary>
    public IReadOnlyList<string> FilesIn(string folder)
    {
        if (!_paths.TryResolveFolder(folder, out var relative, out var fullPath, out var error))
        {
            Log.Error(error);
            return [];
        }

        return [.. Directory.GetFiles(fullPath).Select(f => $"{relative}/{Path.GetFileName(f)}").Order(StringComparer.Ordinal)];
    }

    /// <summary>Lets go of every cached asset that nothing else references.</summary>
    public void ReleaseUnused() => _cache.ReleaseUnused();

    private T? GetOrLoad<T>(string path, Func<string, string, T?> read)
        where T : class
    {
        if (_cache.Find(path, typeof(T)) is T cached)
        {
            return cached;
        }

        if (!_paths.TryResolve(path, out var relative, out var fullPath, out var error))
        {
            Log.Error(error);
            return null;
        }

        T? asset;
        try
        {
            asset = read(relative, fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource \"{relative}\" could not be read ({ex.Message})");
            return null;
        }

        if (asset is not null)
        {
            _cache.Add(path, typeof(T), asset);
        }

        return asset;
    }
}
