using System.Numerics;
using Quarry.Engine.Resources;
using Quarry.Engine.Ui;

namespace OrvUL.Utils;

/// <summary>
/// An image in the content folder, named after its file; UI images show it by its <see cref="Path"/>. A sprite made
/// from a texture (<see cref="Create"/>) also knows the texture, the part of it shown and its pivot.
/// </summary>
public sealed class Sprite : IContentAsset<Sprite>
{
    private static readonly string[] _imageExtensions = [".png", ".jpg", ".jpeg", ".bmp", ".tga", ".gif", ".qoi"];

    private Sprite(string path)
    {
        Path = path;
    }

    /// <summary>The content path of the image file.</summary>
    public string Path { get; }

    /// <summary>The texture this sprite was made from; none for one loaded from its file.</summary>
    public Texture2D? Texture { get; private init; }

    /// <summary>The part of <see cref="Texture"/> shown, in pixels.</summary>
    public UiRect Rect { get; private init; }

    /// <summary>The point the sprite is placed by, in pixels from the bottom-left of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; private init; }

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>A sprite showing <paramref name="rect"/> of <paramref name="texture"/>, placed by <paramref name="pivot"/>.</summary>
    public static Sprite Create(Texture2D texture, UiRect rect, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture.Path) { Texture = texture, Rect = rect, Pivot = pivot };
    }

    /// <summary>Whether a content file is an image a sprite can show.</summary>
    public static bool IsImage(string path) => _imageExtensions.Contains(System.IO.Path.GetExtension(path), StringComparer.OrdinalIgnoreCase);

    /// <summary>A file that is not an image cannot be read as a sprite.</summary>
    static Sprite IContentAsset<Sprite>.Read(string path, string fullPath) =>
        IsImage(path) ? new Sprite(path) : throw new IOException($"\"{path}\" is not an image file");
}
