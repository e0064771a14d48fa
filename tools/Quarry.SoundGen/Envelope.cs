namespace Quarry.SoundGen;

/// <summary>
/// Loudness over a sound's life: a linear rise over <see cref="Attack"/> seconds, then an exponential fall at
/// <see cref="Decay"/> per second; the last few milliseconds fade to silence so no sound ends in a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay)
{
    private const float EndFade = 0.004f;

    /// <summary>A quick pluck: no audible rise, a fast fall.</summary>
    public static Envelope Pluck { get; } = new(0.002f, 18f);

    public float At(float time, float length)
    {
        var rise = Attack > 0f ? Math.Min(1f, time / Attack) : 1f;
        var fall = MathF.Exp(-Decay * time);
        var tail = Math.Clamp((length - time) / EndFade, 0f, 1f);
        return rise * fall * tail;
    }
}
