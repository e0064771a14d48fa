using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Mathematics;

namespace Quarry.Engine.Particles;

/// <summary>
/// A particle effect simulated in world space on scaled game time, in its own update. Particles live in
/// an array sized by the emitter's <see cref="ParticleEmitter.MaxParticles"/>, so playing allocates
/// nothing per frame. While enabled on an active object the effect is listed for the drawing host.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private Particle[] _particles = [];
    private int _count;
    private bool _emitting;
    private float _cycleTime;
    private float _pendingEmission;
    private Random? _random;

    public ParticleEmitter Emitter { get; set; } = new();

    /// <summary>Starts playing whenever the component becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Emission is running.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>True from <see cref="Play"/> until emission has ended and the last particle has died.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, valid until the effect next updates.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts a new emission cycle (with its burst); particles already alive go on.</summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0f;
        _pendingEmission = 0f;
        Emit(Emitter.BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lifetimes.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var origin = Transform.Position;
        var direction = Transform.TransformDirection(Emitter.Direction);
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = RandomInCone(direction) * Emitter.StartSpeed,
                Color = Emitter.StartColor,
                Size = Emitter.StartSize,
                Lifetime = Emitter.Lifetime,
            };
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        var dt = GameTime.DeltaTime;
        Simulate(dt);
        if (_emitting)
        {
            RunEmission(dt);
        }
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        Emitter = Emitter.Copy();
        _particles = [];
        _count = 0;
        _emitting = false;
        _random = null;
    }

    internal override void OnEngineEnable() => Runtime.Rendering.ParticleEffects.Add(this);

    internal override void OnEngineDisable() => Runtime.Rendering.ParticleEffects.Remove(this);

    private void RunEmission(float dt)
    {
        var emitter = Emitter;
        var cycle = Math.Max(1e-3f, emitter.Duration);
        var active = Math.Min(dt, cycle - _cycleTime);
        _pendingEmission += emitter.RatePerSecond * active;
        _cycleTime += dt;
        var whole = (int)_pendingEmission;
        _pendingEmission -= whole;
        Emit(whole);
        if (_cycleTime < cycle)
        {
            return;
        }

        if (emitter.Looping)
        {
            _cycleTime -= cycle;
            _pendingEmission += emitter.RatePerSecond * _cycleTime;
            Emit(emitter.BurstCount);
        }
        else
        {
            _emitting = false;
        }
    }

    private void Simulate(float dt)
    {
        var emitter = Emitter;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_count];
                continue;
            }

            p.Velocity += emitter.Gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Color = Rendering.Color.Lerp(emitter.StartColor, emitter.EndColor, t);
            p.Size = emitter.StartSize + ((emitter.EndSize - emitter.StartSize) * t);
            i++;
        }
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(0, Emitter.MaxParticles);
        if (_particles.Length != capacity)
        {
            var resized = new Particle[capacity];
            _count = Math.Min(_count, capacity);
            _particles.AsSpan(0, _count).CopyTo(resized);
            _particles = resized;
        }
    }

    /// <summary>A unit vector spread uniformly over the cone of the emitter's half-angle around <paramref name="axis"/>.</summary>
    private Vector3 RandomInCone(Vector3 axis)
    {
        _random ??= new Random(InstanceId);
        var spread = Math.Clamp(Emitter.SpreadAngle, 0f, 180f) * Rotations.Deg2Rad;
        var cosTheta = 1f - (_random.NextSingle() * (1f - MathF.Cos(spread)));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        var phi = _random.NextSingle() * 2f * MathF.PI;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (axis * cosTheta) + (((u * MathF.Cos(phi)) + (v * MathF.Sin(phi))) * sinTheta);
    }
}
