/*
 * Follows one burst through two plays, in frames of an eighth of a second, checking particle
 * count, fade and end of play.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Particles;

public sealed class ParticleBurstTests : EighthSecondTest
{
    private static readonly Color s_orange = new(1f, 0.5f, 0f);

    [Fact]
    public void Each_play_emits_the_whole_burst_at_once_none_in_between_and_the_particles_fade_from_the_colour_to_clear()
    {
        var burst = ParticleBurst.Add(new GameObject("burst"), s_orange, count: 6, duration: 0.25f, lifetime: 1f, speed: 1f, spread: 0f, startSize: 0.4f, endSize: 0f, maxParticles: 10);

        burst.Play();
        // Four frames are half the 1 s lifetime, so alpha has gone from 1 to 0.5 and size from 0.4
        // to 0.2.
        Host.Step(4);

        Assert.Equal(6, burst.ParticleCount);
        Assert.False(burst.IsEmitting);
        var particle = burst.Particles[0];
        Assert.Equal(s_orange.WithAlpha(0.5f), particle.Color);
        Assert.Equal(0.2f, particle.Size, 4);

        burst.Play();
        Host.Step(1);
        // Six old particles plus six new ones would be 12; maxParticles holds the count at 10.
        Assert.Equal(10, burst.ParticleCount);

        // Together with the frame before, this is 1.125 s after the second play, past the lifetime
        // of its particles.
        Host.Step(8);
        Assert.False(burst.IsPlaying);
    }
}
