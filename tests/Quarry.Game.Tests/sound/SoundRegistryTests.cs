/*
 * Checks the clip registries behind SoundManager: permanent, normal and voice. Preloads run as
 * routines that Run or StepUntilDone steps to the end, since files are read on a worker thread;
 * they then register a clip or an empty entry under the full path. Preloads of normal sounds and
 * of voices are counted, and a name goes only when it has been unloaded as often as it was
 * preloaded, or, for normal sounds, when UnloadSoundDataAll runs. HoldsSoundData tells whether an
 * entry exists, while GetAudioClip is null for an empty entry too.
 */
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.Sound;

public sealed class SoundRegistryTests : SoundTest
{
    [Fact]
    public void Lookups_prefer_the_permanent_registry_then_the_normal_one_then_voices_and_the_first_registration_stays()
    {
        var normal = Register("x", 1f);
        // One-sample clips are enough, since the asserts compare references only.
        var permanent = AudioClip.Create("p", [0f], 1000);
        var voice = AudioClip.Create("v", [0f], 1000);
        Sound.RegisterVoiceData("x", voice);
        Sound.RegisterVoiceData("only-voice", voice);
        Assert.Same(normal, Sound.GetAudioClip("x"));

        Sound.RegisterSoundDataParmanent("x", permanent);
        // A second registration under a taken name is dropped, so the lookup still gives the first
        // permanent clip.
        Sound.RegisterSoundDataParmanent("x", normal);
        Sound.RegisterSoundData("x", voice);
        Assert.Same(permanent, Sound.GetAudioClip("x"));
        Assert.Same(voice, Sound.GetAudioClip("only-voice"));
        Assert.Null(Sound.GetAudioClip("nothing"));
    }

    [Fact]
    public void Two_preloads_need_two_unloads_and_names_never_preloaded_are_ignored()
    {
        Run(Sound.PreloadSE("Sounds/coin", isLocal: true));
        Run(Sound.PreloadSE("Sounds/coin", isLocal: true));
        var clip = Sound.GetAudioClip("Sounds/coin");
        Assert.NotNull(clip);
        Assert.Equal(2, Sound.Clips.ReferenceCount("Sounds/coin"));

        // Unloading an unknown name changes nothing. The next unload takes the count from 2 to 1
        // and keeps the clip; the last one removes it.
        Sound.UnloadSoundData("never");
        Sound.UnloadSoundData("Sounds/coin");
        Assert.Same(clip, Sound.GetAudioClip("Sounds/coin"));
        Sound.UnloadSoundData("Sounds/coin");
        Assert.Null(Sound.GetAudioClip("Sounds/coin"));
        Assert.Equal(0, Sound.Clips.ReferenceCount("Sounds/coin"));
    }

    [Fact]
    public void Bundle_preloads_register_an_empty_entry_and_local_ones_load_the_file()
    {
        // Without isLocal no file is read: the name is registered, but there is no clip behind it.
        Run(Sound.PreloadBGM("Sounds/BGM"));
        Assert.True(Sound.Clips.HoldsSoundData("Sounds/BGM"));
        Assert.Null(Sound.GetAudioClip("Sounds/BGM"));

        Run(Sound.PreloadBGM("Sounds/tap", parmanent: false, isLocal: true));
        // The key is the whole path, while the clip itself is named after the file alone.
        Assert.Equal("tap", Sound.GetAudioClip("Sounds/tap")?.Name);
    }

    [Fact]
    public void A_file_that_cannot_be_loaded_registers_an_empty_entry_with_an_error_line()
    {
        Run(Sound.PreloadSE("Sounds/no-such-sound", isLocal: true));

        // A failed load still finishes and leaves an entry, so callers must check the clip for
        // null and not rely on the name being held.
        Assert.True(Sound.Clips.HoldsSoundData("Sounds/no-such-sound"));
        Assert.Null(Sound.GetAudioClip("Sounds/no-such-sound"));
        Assert.Contains(Host.Logs.Messages(LogLevel.Error), line => line.Contains("Sounds/no-such-sound", StringComparison.Ordinal));
    }

    [Fact]
    public void Permanent_preloads_are_not_counted_and_survive_unloading_everything_like_voices()
    {
        Run(Sound.PreloadSE("Sounds/pop", parmanent: true, isLocal: true));
        Run(Sound.PreloadSE("Sounds/box", isLocal: true));
        Run(Sound.PreloadVoiceData("hello"));
        Run(Sound.PreloadVoiceData("hello"));
        // Permanent sounds stay at 0 although they are loaded, so a count of 0 does not mean that
        // the clip is absent.
        Assert.Equal(0, Sound.Clips.ReferenceCount("Sounds/pop"));
        Assert.Equal(2, Sound.Clips.VoiceReferenceCount("hello"));

        Sound.UnloadSoundDataAll();
        Assert.NotNull(Sound.GetAudioClip("Sounds/pop"));
        Assert.Null(Sound.GetAudioClip("Sounds/box"));
        Assert.False(Sound.Clips.HoldsSoundData("Sounds/box"));
        Assert.True(Sound.Clips.HoldsVoice("hello"));

        // Voices have a count of their own: two preloads, so the first unload must leave the entry
        // in place.
        Sound.UnloadVoiceData("hello");
        Assert.True(Sound.Clips.HoldsVoice("hello"));
        Sound.UnloadVoiceData("hello");
        Assert.False(Sound.Clips.HoldsVoice("hello"));
    }

    [Fact]
    public void A_loaded_clip_is_released_once_unregistered_but_not_while_the_music_channel_has_it()
    {
        // This source serves as a probe: a released clip stops sounding on it. It belongs to
        // another object, so playing there does not keep a clip alive.
        var listener = new GameObject("listener").AddComponent<AudioSource>();
        Run(Sound.PreloadBGM("Sounds/BGM", isLocal: true));
        Run(Sound.PreloadSE("Sounds/clear", isLocal: true));
        var song = Sound.GetAudioClip("Sounds/BGM")!;
        listener.PlayOneShot(Sound.GetAudioClip("Sounds/clear"));
        Sound.PlayBGM("Sounds/BGM");

        Sound.UnloadSoundDataAll();
        Host.Step();
        // The effect was released with its registration, while the song goes on because the music
        // channel still holds it.
        Assert.False(listener.IsPlaying);
        Assert.True(Music.IsPlaying);

        listener.PlayOneShot(song);
        Register("other", 5f);
        // Changing the track gives up the last hold on the song, which is then released and falls
        // silent on the probe.
        Sound.PlayBGM("other");
        Host.Step();
        Assert.False(listener.IsPlaying);
    }

    [Fact]
    public void Overlapping_preloads_of_one_name_count_twice_and_leave_the_registered_clip_playable()
    {
        var listener = new GameObject("listener").AddComponent<AudioSource>();
        // Both routines are started before any stepping, so the second begins while the first has
        // yet to finish.
        var first = Sound.StartRoutine(Sound.PreloadSE("Sounds/cash", isLocal: true));
        var second = Sound.StartRoutine(Sound.PreloadSE("Sounds/cash", isLocal: true));
        StepUntilDone(first, second);

        var kept = Sound.GetAudioClip("Sounds/cash");
        listener.PlayOneShot(kept);
        Host.Step();
        // If finishing the second load had released the registered clip, the probe would have
        // stopped by now.
        Assert.True(listener.IsPlaying);
        Assert.Equal(2, Sound.Clips.ReferenceCount("Sounds/cash"));
    }
}
