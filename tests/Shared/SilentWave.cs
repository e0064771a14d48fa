/*
 * Builds a complete WAV file in memory: a 44-byte header followed by zero samples, which are
 * silence in signed 16-bit audio.
 */
namespace Quarry.Tests.Shared;

/// <summary>Test sound files: a mono 16-bit WAV of silence.</summary>
internal static class SilentWave
{
    public static byte[] Bytes(int sampleRate, float seconds)
    {
        // Truncating to whole samples before doubling keeps the byte count even.
        var dataSize = (int)(sampleRate * seconds) * 2;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        writer.Write(new byte[dataSize]);
        writer.Flush();
        return stream.ToArray();
    }
}
