using EngineLog = Quarry.Engine.Logging.Log;
using System.Collections;
using OrvUL.Behaviour;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Resources;
using Quarry.Engine.Routines;

namespace OrvUL.Manager;

/// <summary>
/// Loads content resources asynchronously and keeps them by path until removed. Overlapping loads of one path
/// share one load. A path whose load found nothing is remembered, so waiting for it (<see cref="ExistAsync"/>)
/// ends with a "not found" line instead of never. Object templates have no file: <see cref="AddTemplate"/> builds
/// one under a path, kept inactive under the manager, to be cloned (<c>Instantiate</c>). The <c>Get</c> operations
/// raise a key-not-found error for a path that was never loaded.
/// </summary>
public class ResourceManager : SingletonBehaviour<ResourceManager>
{
    private readonly Dictionary<string, object?> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> _atlasAssets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IRoutineWait> _loading = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private GameObject? _templateHolder;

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

    /// <summary>The object template cached under <paramref name="path"/>: an inactive object tree to clone; none when the cached resource is no template.</summary>
    public GameObject? GetTemplate(string path) => GetAsset<GameObject>(path);

    /// <summary>The <typeparamref name="T"/> on the root of the template cached under <paramref name="path"/>; none when there is no template or no T on it.</summary>
    public T? GetTemplate<T>(string path)
        where T : class => GetTemplate(path)?.GetComponent<T>();

    /// <summary>
    /// Builds <paramref name="template"/> once, held inactive under this manager (its components do not wake), and
    /// caches the tree under <paramref name="path"/>, replacing a template cached there before.
    /// </summary>
    public GameObject AddTemplate(string path, Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Remove(path);
        if (!_templateHolder.IsAlive())
        {
            _templateHolder = new GameObject("Templates", Transform);
            _templateHolder.SetActive(false);
        }

        var built = template.Instantiate(_templateHolder!.Transform);
        _assets[path] = built;
        return built;
    }

    public TextAsset? GetTextAsset(string path) => GetAsset<TextAsset>(path);

    public SpriteAtlas GetSpriteAtlas(string path) => _atlasAssets[path];

    /// <summary>A line reader over the cached text; none when the cached resource is not text.</summary>
    public StringReader? GetStringReader(string path) => GetTextAsset(path) is { } text ? new StringReader(text.Text) : null;

    /// <summary>Forgets <paramref name="path"/>; a template cached there is destroyed.</summary>
    public void Remove(string path)
    {
        if (_assets.Remove(path, out var asset) && asset is GameObject template)
        {
            Destroy(template);
        }

        _atlasAssets.Remove(path);
    }

    /// <summary>Forgets every path; the templates cached are destroyed.</summary>
    public void RemoveAll()
    {
        foreach (var template in _assets.Values.OfType<GameObject>())
        {
            Destroy(template);
        }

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
