/*
 * Exercises the static AudioManager calls against a real player with its clips loaded. The
 * constructor builds the player through WorldAudioProbe and waits for the clips, since the tests
 * compute their timing from clip lengths. Each test then makes calls by effect number, steps game
 * time, and reads the source with that number or the probe's count of logged plays.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.World;

/// <summary>The in-game sound player: its sources and clips, the sound switch, plays, loops and volumes by effect number.</summary>
public sealed class AudioManagerTests : WorldFixture
{
    private readonly WorldAudioProbe _audio;

    public AudioManagerTests()
    {
        _audio = new WorldAudioProbe(Host);
        // The wait gives up after 5000 frames without failing, so a clip that never loads shows up
        // only in the tests that read it.
        _audio.WaitForClips();
    }

    private Quarry.Engine.Audio.AudioSource Source(int index) => _audio.Sources._sources[index];

    [Fact]
    public void Every_effect_number_has_a_source_with_its_clip_from_the_content_folder_at_its_volume()
    {
        Assert.Same(_audio.Sources, AudioManager.CSEManager);
        Assert.Equal(AudioSEIndex.Sounds.Count, _audio.Sources._sources.Count);
        for (var i = 0; i < AudioSEIndex.Sounds.Count; i++)
        {
            var (clip, volume) = AudioSEIndex.Sounds[i];
            // The clip's name is the path after its last slash. Without a slash LastIndexOf gives
            // -1, and the range starts at 0 and keeps the whole string.
            Assert.Equal(clip[(clip.LastIndexOf('/') + 1)..], Source(i).Clip?.Name);
            Assert.True(Source(i).Clip!.Length > 0.03f, $"{clip} is {Source(i).Clip!.Length} s long");
            Assert.Equal(volume, Source(i).Volume);
        }

        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(AudioSEIndex.COIN)]
    [InlineData(AudioSEIndex.GEAR_WHIRR)]
    public void With_the_sound_on_a_play_logs_its_number_and_sounds_and_plays_overlap(int index)
    {
        AudioManager.PlaySE(index);
        Host.Step(3);
        AudioManager.PlaySE(index);

        Assert.Equal(2, _audio.Plays(index));
        Assert.True(Source(index).IsPlaying);
        // The second play began three frames, about 0.05 s, after the first. At this moment the
        // first ended about 0.03 s ago and the second has about 0.02 s left.
        Host.StepSeconds(Source(index).Clip!.Length - 0.02f);
        Assert.True(Source(index).IsPlaying, "the second play still sounds after the first ended");
    }

    [Fact]
    public void With_the_sound_off_nothing_plays_or_logs_and_the_loops_stay_as_they_were_but_the_volume_still_changes()
    {
        SettingBtn.isAudioOn = false;

        AudioManager.PlaySE(3);
        AudioManager.PlaySEOnSeq(3);
        AudioManager.OnLoop(3);
        // Unlike the three calls before it, a volume change does not depend on the sound switch.
        AudioManager.SetVolume(0.5f, 3);

        Assert.Equal(0, _audio.Plays(3));
        Assert.False(Source(3).IsPlaying);
        Assert.False(Source(3).Loop);
        Assert.Equal(0.5f, Source(3).Volume);
    }

    [Fact]
    public void A_play_on_the_source_restarts_it_and_a_loop_goes_on_past_its_end_until_switched_off()
    {
        var index = AudioSEIndex.TROLLEY;
        var length = Source(index).Clip!.Length;
        AudioManager.PlaySEOnSeq(index);
        Host.StepSeconds(length / 2f);
        AudioManager.PlaySEOnSeq(index);
        // Half the clip had played, so a time near zero shows the second call restarted the source
        // instead of being layered over it.
        Assert.InRange(Source(index).Time, 0f, 0.05f);

        AudioManager.OnLoop(index);
        // One and a half lengths would outlast a single play, so only looping keeps it sounding.
        Host.StepSeconds(length * 1.5f);
        Assert.True(Source(index).IsPlaying);

        AudioManager.OffLoop(index);
        // Switching the loop off lets the current pass run out, and what is left of it is at most
        // one length.
        Host.StepSeconds(length);
        Assert.False(Source(index).IsPlaying);
    }

    [Fact]
    public void Turning_the_sound_off_silences_a_loop_that_plays_and_turning_it_on_lets_it_be_heard_again()
    {
        var index = AudioSEIndex.GEAR_WHIRR;
        AudioManager.OnLoop(index);
        AudioManager.PlaySEOnSeq(index);

        SettingBtn.isAudioOn = false;
        // The switch reaches the sources as a mute during the next frame, not at the assignment.
        Host.Step();
        Assert.All(_audio.Sources._sources, source => Assert.True(source.Mute));
        // The muted source keeps playing and looping, which is why it is heard again without a new
        // play call.
        Assert.True(Source(index).IsPlaying && Source(index).Loop);

        SettingBtn.isAudioOn = true;
        Host.Step();
        Assert.All(_audio.Sources._sources, source => Assert.False(source.Mute));
    }

    [Fact]
    public void Without_a_live_player_every_operation_does_nothing()
    {
        EngineObject.Destroy(_audio.Manager.GameObject);
        // After this frame the static reference reads null, and the calls below must cope with
        // that without logging a play or an error.
        Host.Step();

        Assert.Null(AudioManager.CSEManager);
        AudioManager.PlaySE(0);
        AudioManager.PlaySEOnSeq(0);
        AudioManager.OnLoop(0);
        AudioManager.SetVolume(0.2f, 0);
        Assert.Equal(0, _audio.Plays(0));
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }
}
