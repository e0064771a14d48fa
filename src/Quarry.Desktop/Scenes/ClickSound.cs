using Quarry.Engine.Audio;

namespace Quarry.Desktop.Scenes;

/// <summary>A short synthesised click: a falling tone that dies away in under a tenth of a second.</summary>
public static class ClickSound
{
    public const int SampleRate = 44100;
    public const float Seconds = 0.09f;

    public static AudioClip Create()
    {
        var samples = new float[(int)(SampleRate * Seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SampleRate;
            var frequency = 600.0 + (900.0 * Math.Exp(-t * 40.0));
            phase += 2.0 * Math.PI * frequency / SampleRate;
            var envelope = Math.Min(1.0, t * 2000.0) * Math.Exp(-t * 45.0);
            samples[i] = (float)(0.6 * envelope * Math.Sin(phase));
        }

        return AudioClip.Create("Click", samples, SampleRate);
    }
}
