/*
 * Walks the chunks of a RIFF/WAVE byte span in one pass, keeps the byte rate from the format chunk
 * and divides the data chunk's length by it to get seconds. The format chunk has to come before
 * the data chunk, because the search ends at the data chunk either way.
 */
using System.Buffers.Binary;

namespace Quarry.Engine.Audio;

/// <summary>Reads the length of a RIFF/WAVE file from its format and data chunks.</summary>
internal static class WaveFile
{
    public static bool TryReadLength(ReadOnlySpan<byte> file, out float seconds, out string error)
    {
        seconds = 0;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            error = "not a WAV file";
            return false;
        }

        var byteRate = 0u;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= file.Length)
            {
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(body + 8, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate == 0)
                {
                    break;
                }

                // A declared size that runs past the end of the span is cut to the bytes present:
                // 88200 bytes at 176400 per second give 0.5.
                var available = Math.Min(size, (uint)(file.Length - body));
                seconds = available / (float)byteRate;
                error = "";
                return true;
            }

            // Chunk bodies are padded to an even length, so a size of 5 advances by 6.
            offset = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }

        error = "the WAV file has no format or data chunk";
        return false;
    }
}
