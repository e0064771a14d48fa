/*
 * Checks the emission, motion, lifetime and drawing registration of particle effects. Create
 * attaches an emitter to a new object, Play starts it and Host.Step advances it by an eighth of a
 * second per frame. The particle numbers are chosen so that these steps give exact floating-point
 * results, which lets the tests compare with plain equality.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Particles;

public sealed class ParticleEffectTests : EighthSecondTest
{
    /// <summary>
    /// The burst appears on Play, before a frame has run: 0 frames give 5. Four frames (0.5 s) add
    /// 5, and eight complete the cycle at 15. A looping effect opens its next cycle on that same
    /// frame, hence 20, and after sixteen it has 2 x 15 + 5 = 35.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5)]
    [InlineData(false, 4, 10)]
    [InlineData(false, 8, 15)]
    [InlineData(false, 16, 15)]
    [InlineData(true, 8, 20)]
    [InlineData(true, 16, 35)]
    public void A_burst_opens_every_cycle_and_the_rate_fills_it(bool looping, int frames, int expected)
    {
        // 5 at once plus 10 per second over one-second cycles; particles outlive the test.
        var effect = Create(new ParticleEmitter { BurstCount = 5, RatePerSecond = 10, Duration = 1, Looping = looping, Lifetime = 100 });

        effect.Play();
        Host.Step(frames);

        Assert.Equal(expected, effect.ParticleCount);
        // A single cycle stops emitting on frame 8, when its one second is over.
        Assert.Equal(looping || frames < 8, effect.IsEmitting);
    }

    [Fact]
    public void Particles_fly_fade_and_die_after_their_lifetime_and_the_cap_drops_the_rest()
    {
        var effect = Create(new ParticleEmitter
        {
            BurstCount = 12, RatePerSecond = 0, Duration = 0.25f, MaxParticles = 8, Lifetime = 0.5f, StartSpeed = 4, SpreadAngle = 0,
            Direction = Vector3.UnitX, Gravity = Vector3.Zero, StartColor = Color.White, EndColor = Color.Clear, StartSize = 1, EndSize = 0,
        });
        effect.Transform.Position = new Vector3(0, 2, 0);

        effect.Play();
        Host.Step(2);

        // The burst asks for 12 but the cap admits 8.
        Assert.Equal(8, effect.ParticleCount);
        var particle = effect.Particles[0];
        // After 0.25 s at speed 4 the particle has moved 1 along X from the effect's position.
        // That is half of its lifetime, so alpha and size are halfway from 1 to 0.
        Assert.Equal(new Vector3(1, 2, 0), particle.Position);
        Assert.Equal(0.5f, particle.Color.A);
        Assert.Equal(0.5f, particle.Size);

        Host.Step(2);
        Assert.Equal(0, effect.ParticleCount);
        // The effect stops playing because emission ended at 0.25 s and the last particles died at
        // 0.5 s.
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Stop_keeps_live_particles_clear_removes_them_and_only_active_effects_are_drawn()
    {
        var effect = Create(new ParticleEmitter { BurstCount = 3, RatePerSecond = 8, Lifetime = 10, Looping = true });
        effect.Play();
        Host.Step(2);
        effect.Stop();
        Host.Step(2);

        // A burst of 3 plus one per frame (8 per second) for two frames gives 5. The two frames
        // after Stop add none, and the live particles keep IsPlaying true.
        Assert.Equal(5, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
        Assert.Contains(effect, Host.Runtime.Rendering.ParticleEffects);

        effect.Clear();
        effect.GameObject.SetActive(false);
        Assert.False(effect.IsPlaying);
        Assert.DoesNotContain(effect, Host.Runtime.Rendering.ParticleEffects);
    }

    private static ParticleEffect Create(ParticleEmitter emitter)
    {
        var effect = new GameObject("sparks").AddComponent<ParticleEffect>();
        effect.Emitter = emitter;
        return effect;
    }
}
