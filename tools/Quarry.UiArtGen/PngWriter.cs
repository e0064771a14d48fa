/*
 * Encodes a Picture as a complete PNG in memory. Encode writes the signature and then the chunks
 * in the order the format demands, with Compress supplying the pixel data. WriteChunk frames each
 * chunk with its length and a checksum from Crc32, which relies on the table built once when the
 * class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quarry.UiArtGen;

/// <summary>Writes 8-bit RGBA PNG files: the signature, one IHDR, one zlib-compressed IDAT (no row filters) and IEND.</summary>
public static class PngWriter
{
    private static readonly uint[] s_crcTable = BuildCrcTable();

    public static byte[] Encode(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // The last three bytes stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(picture));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>The CRC-32 of PNG chunks (ISO 3309, polynomial 0xEDB88320).</summary>
    public static uint Crc32(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        // One running value passes through both spans, as if type and data were joined. "IEND"
        // with no data gives 0xAE426082.
        var crc = 0xFFFFFFFFu;
        foreach (var b in type)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        foreach (var b in data)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static byte[] Compress(Picture picture)
    {
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its final bytes, so packed may be read only after this
        // block.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // One buffer serves all rows, as each pass overwrites it fully; a 64-pixel row takes
            // 257 bytes.
            var row = new byte[1 + (picture.Width * 4)];
            for (var y = 0; y < picture.Height; y++)
            {
                row[0] = 0; // filter: none
                for (var x = 0; x < picture.Width; x++)
                {
                    var pixel = picture[x, y];
                    var at = 1 + (x * 4);
                    row[at] = ToByte(pixel.R);
                    row[at + 1] = ToByte(pixel.G);
                    row[at + 2] = ToByte(pixel.B);
                    row[at + 3] = ToByte(pixel.A);
                }

                zlib.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers type and data but not
        // the length.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typeBytes, data));
        file.Write(word);
    }

    /// <summary>
    /// Rounding brings a channel held as 200/255 back to 200, where truncation could give 199.
    /// Alpha needs no conversion, since PNG also stores it straight.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < table.Length; n++)
        {
            // Each entry is the effect of one byte shifted out bit by bit. For n = 128, seven
            // shifts leave 1 and the eighth yields 0xEDB88320.
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
