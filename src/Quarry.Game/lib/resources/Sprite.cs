using Quarry.Engine.Resources;

namespace OrvUL.Utils;

/// <summary>An image in the content folder, named after its file; UI images show it by its <see cref="Path"/>.</summary>
public sealed class Sprite : IContentAsset<Sprite>
{
    private static readonly string[] _imageExtensions = [".png", ".jpg", ".jpeg", ".bmp", ".tga", ".gif", ".qoi"];

    private Sprite(string path)
    {
        Path = path;
    }

    /// <summary>The content path of the image file.</summary>
    public string Path { get; }

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Whether a content file is an image a sprite can show.</summary>
    public static bool IsImage(string path) => _imageExtensions.Contains(System.IO.Path.GetExtension(path), StringComparer.OrdinalIgnoreCase);

    /// <summary>A file that is not an image cannot be read as a sprite.</summary>
    static Sprite IContentAsset<Sprite>.Read(string path, string fullPath) =>
        IsImage(path) ? new Sprite(path) : throw new IOException($"\"{path}\" is not an image file");
}
