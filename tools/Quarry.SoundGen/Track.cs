namespace Quarry.SoundGen;

/// <summary>A mono buffer that tones and noise are mixed into at given times; the same calls give the same samples.</summary>
public sealed class Track
{
    public const int SampleRate = 22050;

    private uint _noiseState;

    public Track(float seconds, uint seed = 0x9E3779B9)
    {
        Samples = new float[(int)Math.Round(seconds * SampleRate)];
        _noiseState = seed == 0 ? 1u : seed;
    }

    public float[] Samples { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A tone from <paramref name="start"/> for <paramref name="length"/> seconds, sweeping exponentially from one frequency to another.</summary>
    public Track Tone(float start, float length, float fromHz, float toHz, Wave wave, float gain, Envelope envelope)
    {
        var phase = 0.0;
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t / length);
            phase += hz / SampleRate;
            Samples[first + i] += Shape(wave, phase - Math.Floor(phase)) * gain * envelope.At(t, length);
        }

        return this;
    }

    public Track Tone(float start, float length, float hz, Wave wave, float gain, Envelope envelope) =>
        Tone(start, length, hz, hz, wave, gain, envelope);

    /// <summary>
    /// White noise through a one-pole low-pass filter; <paramref name="brightness"/> from 0 (dull) to 1 (unfiltered).
    /// </summary>
    public Track Noise(float start, float length, float brightness, float gain, Envelope envelope)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var smoothed = 0f;
        var alpha = Math.Clamp(brightness, 0.01f, 1f);
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            smoothed += alpha * (NextNoise() - smoothed);
            Samples[first + i] += smoothed * gain * envelope.At(i / (float)SampleRate, length);
        }

        return this;
    }

    /// <summary>The samples scaled so the loudest one reaches <paramref name="peak"/>.</summary>
    public float[] Normalized(float peak = 0.8f)
    {
        var loudest = 0f;
        foreach (var sample in Samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        var scale = loudest > 0f ? peak / loudest : 0f;
        return Array.ConvertAll(Samples, sample => sample * scale);
    }

    private static float Shape(Wave wave, double cycle) => wave switch
    {
        Wave.Sine => MathF.Sin((float)(cycle * 2 * Math.PI)),
        Wave.Triangle => (float)(cycle < 0.5 ? (4 * cycle) - 1 : 3 - (4 * cycle)),
        Wave.Square => cycle < 0.5 ? 0.6f : -0.6f,
        _ => (float)((2 * cycle) - 1) * 0.6f,
    };

    private float NextNoise()
    {
        // xorshift32: a fixed sequence, so generated files do not change between runs.
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return (_noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
