using Quarry.Engine.Resources;

namespace OrvUL.Utils;

/// <summary>The sprites of one content folder (or a given set), found by name.</summary>
public sealed class SpriteAtlas
{
    private readonly List<Sprite> _sprites;

    /// <summary>Loads every image directly in the content folder <paramref name="folder"/>, in file-name order.</summary>
    public SpriteAtlas(string folder)
    {
        _sprites = [.. GameResources.FilesIn(folder).Where(Sprite.IsImage).Select(GameResources.Load<Sprite>).OfType<Sprite>()];
    }

    public SpriteAtlas(Sprite[] sprites)
    {
        _sprites = [.. sprites];
    }

    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>The first sprite named <paramref name="spriteName"/> (ordinal), or none.</summary>
    public Sprite? GetSprite(string spriteName) => _sprites.Find(s => string.Equals(s.Name, spriteName, StringComparison.Ordinal));
}
