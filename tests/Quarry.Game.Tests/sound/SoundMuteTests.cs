/*
 * Checks that SoundManager.Mute sets the mute flag on the music source and the 22 effect sources,
 * including sounds started while muted, and leaves volumes and playback alone.
 */
using Quarry.Engine.Audio;

namespace Quarry.Game.Tests.Sound;

public sealed class SoundMuteTests : SoundTest
{
    [Fact]
    public void Mute_silences_the_music_and_every_effect_channel_even_what_starts_later_and_keeps_the_volumes()
    {
        Register("music", 30f);
        Register("hit", 1f);
        Sound.PlayBGM("music");
        var volume = Music.Volume;

        Sound.Mute = true;
        Sound.PlaySE("hit", volume: 0.5f);
        // Starting sounds while muted must not clear the flag on their channel.
        Sound.PlayBGM("music");
        var sources = Sound.GameObject.GetComponents<AudioSource>();
        Assert.Equal(23, sources.Length);
        Assert.All(sources, source => Assert.True(source.Mute));
        Assert.Equal(volume, Music.Volume);

        Sound.Mute = false;
        Assert.All(sources, source => Assert.False(source.Mute));
        Assert.True(Music.IsPlaying);
    }
}
