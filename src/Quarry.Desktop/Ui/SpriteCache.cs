using Quarry.Engine.Resources;
using Raylib_cs;

namespace Quarry.Desktop.Ui;

/// <summary>
/// Textures of sprites named by content path (with or without the extension, see <see cref="ContentPaths"/>),
/// loaded once; a bad path or a missing sprite is reported once and drawn as plain colour.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    private readonly ContentPaths _paths;
    /// <summary>
    /// Keys are names as given, so case matters, and "ring" and "ring.png" are separate entries.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public SpriteCache(string contentDirectory)
    {
        _paths = new ContentPaths(contentDirectory);
    }

    public bool TryGet(string? sprite, out Texture2D texture)
    {
        texture = default;
        if (string.IsNullOrEmpty(sprite))
        {
            return false;
        }

        if (!_textures.TryGetValue(sprite, out var cached))
        {
            cached = Load(sprite);
            _textures[sprite] = cached;
        }

        if (cached is null)
        {
            return false;
        }

        texture = cached.Value;
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is not null)
            {
                Raylib.UnloadTexture(texture.Value);
            }
        }
    }

    private Texture2D? Load(string sprite)
    {
        if (!_paths.TryResolve(sprite, out _, out var file, out var error))
        {
            Engine.Logging.Log.Warning($"Sprite \"{sprite}\" is drawn in its colour: {error}");
            return null;
        }

        var texture = Raylib.LoadTexture(file);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
