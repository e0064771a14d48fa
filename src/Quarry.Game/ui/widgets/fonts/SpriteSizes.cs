/*
 * Looks up a sprite's size on demand: Native answers from a cache keyed by sprite path and calls
 * Read only on the first request, which takes the size from the file's first bytes without
 * decoding the image.
 */
using System.Buffers.Binary;
using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Resources;

/// <summary>The pixel size of a content sprite, read once from its PNG header and kept; none for a missing or unreadable file.</summary>
public static class SpriteSizes
{
    /// <summary>
    /// Just enough to reach the end of the height: width fills bytes 16 to 19, height 20 to 23.
    /// </summary>
    private const int HeaderLength = 24;
    private static readonly Dictionary<string, Vector2?> _sizes = [];

    static SpriteSizes()
    {
        StaticResets.Register(static () => _sizes.Clear());
    }

    public static Vector2? Native(string sprite)
    {
        if (!_sizes.TryGetValue(sprite, out var size))
        {
            size = Read(sprite);
            // A null result is stored too, so a missing file is not looked for again until the
            // cache is cleared.
            _sizes[sprite] = size;
        }

        return size;
    }

    private static Vector2? Read(string sprite)
    {
        var path = GameResources.ResolvePath(sprite + ".png");
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        Span<byte> header = stackalloc byte[HeaderLength];
        using var file = File.OpenRead(path);
        if (file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
        {
            return null;
        }

        return new Vector2(BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }
}
