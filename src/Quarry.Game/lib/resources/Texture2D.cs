using System.Buffers.Binary;
using Quarry.Engine.Resources;

namespace OrvUL.Utils;

/// <summary>
/// A PNG image of the content folder, named after its file, with the pixel size its header gives; the host draws
/// it by its <see cref="Path"/>. A file that is not a PNG image does not load.
/// </summary>
public sealed class Texture2D : Texture, IContentAsset<Texture2D>
{
    private const int HEADER_LENGTH = 24;
    private static readonly byte[] _pngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public Texture2D(string path, int width, int height)
        : base(System.IO.Path.GetFileNameWithoutExtension(path), width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Path = path;
    }

    /// <summary>The content path of the image file.</summary>
    public string Path { get; }

    /// <summary>Reads the size from the PNG header (signature, then the IHDR chunk's big-endian width and height).</summary>
    static Texture2D IContentAsset<Texture2D>.Read(string path, string fullPath)
    {
        Span<byte> header = stackalloc byte[HEADER_LENGTH];
        using (var file = File.OpenRead(fullPath))
        {
            if (file.ReadAtLeast(header, HEADER_LENGTH, throwOnEndOfStream: false) < HEADER_LENGTH || !header[..8].SequenceEqual(_pngSignature) || !header[12..16].SequenceEqual("IHDR"u8))
            {
                throw new IOException($"\"{path}\" is not a PNG image");
            }
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return width > 0 && height > 0 ? new Texture2D(path, width, height) : throw new IOException($"\"{path}\" gives a size of {width} x {height}");
    }
}
