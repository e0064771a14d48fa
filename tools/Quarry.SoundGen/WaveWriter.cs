/*
 * Builds a whole WAV in memory: a 44-byte header, then each sample as a 16-bit integer, all
 * little-endian as BinaryWriter writes numbers.
 */
namespace Quarry.SoundGen;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class WaveWriter
{
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var dataSize = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataSize);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the 8 bytes of the tag and the size itself: 44 + dataSize - 8.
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
        foreach (var sample in samples)
        {
            // Clamped before the cast, since a sample past 1 would not fit a short; 0.8 becomes
            // 26214.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }

        writer.Flush();
        return stream.ToArray();
    }
}
