using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Particles;

/// <summary>
/// Builds a one-shot burst: a particle effect that emits all its particles at once each time it is played and none
/// in between, each particle fading from one colour to clear over its lifetime.
/// </summary>
public static class ParticleBurst
{
    /// <summary>
    /// Adds the burst to <paramref name="holder"/>: <paramref name="count"/> particles of <paramref name="color"/>
    /// per play, living <paramref name="lifetime"/> seconds, leaving at <paramref name="speed"/> units per second inside
    /// a cone of <paramref name="spread"/> degrees around the holder's up, shrinking from <paramref name="startSize"/>
    /// to <paramref name="endSize"/>, at most <paramref name="maxParticles"/> alive; the effect counts as emitting for
    /// <paramref name="duration"/> seconds after each play.
    /// </summary>
    public static ParticleEffect Add(GameObject holder, Color color, int count, float duration, float lifetime, float speed, float spread, float startSize, float endSize, int maxParticles)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var effect = holder.AddComponent<ParticleEffect>();
        effect.Emitter = new ParticleEmitter
        {
            BurstCount = count,
            RatePerSecond = 0f,
            Duration = duration,
            Lifetime = lifetime,
            StartSpeed = speed,
            SpreadAngle = spread,
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            StartSize = startSize,
            EndSize = endSize,
            MaxParticles = maxParticles,
        };
        return effect;
    }
}
