using System.Numerics;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Particles;

/// <summary>
/// How a particle effect emits: a burst at the start of every cycle plus a steady rate, each particle
/// leaving the object's position inside a cone around <see cref="Direction"/> and falling with
/// <see cref="Gravity"/>, its colour and size blending from start to end over its lifetime.
/// </summary>
public sealed class ParticleEmitter
{
    /// <summary>Particles per second while emitting.</summary>
    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends, instead of stopping.</summary>
    public bool Looping { get; set; }

    public float Lifetime { get; set; } = 1f;

    /// <summary>Units per second along the emission direction.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>Emission direction in the object's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the emission cone (0 = a straight line, 180 = every direction).</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>World-space acceleration in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    public int MaxParticles { get; set; } = 256;

    internal ParticleEmitter Copy() => (ParticleEmitter)MemberwiseClone();
}
