using EngineLog = Quarry.Engine.Logging.Log;
using System.Collections;
using OrvUL.Behaviour;
using OrvUL.Utils;
using Quarry.Engine.Resources;
using Quarry.Engine.Routines;

namespace OrvUL.Manager;

/// <summary>
/// Loads content resources asynchronously and keeps them by path until removed. Overlapping loads of one path
/// share one load. A path whose load found nothing is remembered, so waiting for it (<see cref="ExistAsync"/>)
/// ends with a "not found" line instead of never. The <c>Get</c> operations raise a key-not-found error for a
/// path that was never loaded.
/// </summary>
public class ResourceManager : SingletonBehaviour<ResourceManager>
{
    private readonly Dictionary<string, object?> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> _atlasAssets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IRoutineWait> _loading = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    /// <summary>A routine that loads the resource at <paramref name="path"/> as a <typeparamref name="T"/> unless it is cached.</summary>
    public IEnumerator LoadAsync<T>(string path)
        where T : class, IContentAsset<T>
    {
        if (_assets.ContainsKey(path))
        {
            yield break;
        }

        if (!_loading.TryGetValue(path, out var load))
        {
            var request = GameResources.LoadAsync<T>(path);
            load = request;
            _loading[path] = request;
            request.GetAwaiter().OnCompleted(() => Finish(path, request.Asset));
        }

        yield return load;
    }

    /// <summary>As <see cref="LoadAsync{T}"/>, the kind of resource following the file: an image is a sprite, anything else text.</summary>
    public IEnumerator LoadAsync(string path) => Sprite.IsImage(path) ? LoadAsync<Sprite>(path) : LoadAsync<TextAsset>(path);

    public IEnumerator LoadSpriteAsync(string path) => LoadAsync<Sprite>(path);

    public IEnumerator LoadTextAsync(string path) => LoadAsync<TextAsset>(path);

    /// <summary>A routine that, in its first step, loads every sprite of the folder <paramref name="path"/> as one atlas (kept as an asset too).</summary>
    public IEnumerator LoadSpriteAtlasAsync(string path)
    {
        if (!_atlasAssets.ContainsKey(path))
        {
            var atlas = new SpriteAtlas(path);
            _assets[path] = atlas;
            _atlasAssets[path] = atlas;
        }

        yield break;
    }

    /// <summary>A routine that waits until <paramref name="path"/> is cached; it ends with a "not found" line once the resource is known not to exist.</summary>
    public IEnumerator ExistAsync(string path)
    {
        var contentChecked = false;
        while (!_assets.ContainsKey(path))
        {
            if (!_loading.ContainsKey(path) && (_missing.Contains(path) || (!contentChecked && GameResources.ResolvePath(path) is null)))
            {
                EngineLog.Warning($"ResourceManager: \"{path}\" not found");
                yield break;
            }

            contentChecked = true;
            yield return null;
        }
    }

    public T? GetAsset<T>(string path)
        where T : class => _assets[path] as T;

    public Sprite? GetSprite(string path) => GetAsset<Sprite>(path);

    public TextAsset? GetTextAsset(string path) => GetAsset<TextAsset>(path);

    public SpriteAtlas GetSpriteAtlas(string path) => _atlasAssets[path];

    /// <summary>A line reader over the cached text; none when the cached resource is not text.</summary>
    public StringReader? GetStringReader(string path) => GetTextAsset(path) is { } text ? new StringReader(text.Text) : null;

    public void Remove(string path)
    {
        _assets.Remove(path);
        _atlasAssets.Remove(path);
    }

    public void RemoveAll()
    {
        _assets.Clear();
        _atlasAssets.Clear();
    }

    /// <summary>Whether <paramref name="path"/> is cached (for loaders that must not raise for a missing resource).</summary>
    internal bool Holds(string path) => _assets.ContainsKey(path);

    private void Finish(string path, object? asset)
    {
        _loading.Remove(path);
        if (asset is null)
        {
            _missing.Add(path);
            return;
        }

        _missing.Remove(path);
        _assets[path] = asset;
    }
}
