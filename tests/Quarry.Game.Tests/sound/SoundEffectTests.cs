/*
 * Checks how SoundManager spreads sound effects over its channels and controls them afterwards.
 * PlaySE returns a play id, or -1 when refused; ids and channel numbers are separate, and
 * Se.ChannelOf maps one to the other. xUnit builds a new instance, and so a new manager through
 * the SoundTest constructor, for each test, which is why ids start from 0 here. A clip must be
 * registered before it is played by name, and stepping the host moves time on.
 */
using static OrvUL.Manager.SoundManager;

namespace Quarry.Game.Tests.Sound;

public sealed class SoundEffectTests : SoundTest
{
    /// <summary>
    /// The arrays run one entry past the type's channel range to show the wrap: BombTouch owns
    /// channels 2 to 4, so its fourth play lands on 2 again.
    /// </summary>
    [Theory]
    [InlineData(SEType.None, new[] { 0, 1, 0 })]
    [InlineData(SEType.BombTouch, new[] { 2, 3, 4, 2 })]
    [InlineData(SEType.PieceUnion, new[] { 5, 6, 7, 5 })]
    [InlineData(SEType.BombExplode, new[] { 8, 9, 10, 11, 12, 8 })]
    [InlineData(SEType.Skill, new[] { 13, 14, 13 })]
    [InlineData(SEType.Voice1, new[] { 15, 15 })]
    [InlineData(SEType.Voice2, new[] { 16, 17, 18, 16 })]
    [InlineData(SEType.Voice3, new[] { 19, 20, 21, 19 })]
    public void Each_type_plays_its_own_channels_in_turn(SEType type, int[] channels)
    {
        var clip = Register("hit", 1f);

        // Only the length of channels matters here, as it sets the number of plays; ToArray makes
        // them run now, before the asserts look at the channels.
        var used = channels.Select(_ => Sound.Se.ChannelOf(Sound.PlaySE("hit", type))).ToArray();

        Assert.Equal(channels, used);
        Assert.All(channels, c => Assert.Same(clip, Channel(c).Clip));
        Assert.True(Channel(channels[0]).IsPlaying);
    }

    [Fact]
    public void Play_ids_count_up_and_name_the_channel_that_pause_and_stop_act_on()
    {
        Register("hit", 5f);
        var first = Sound.PlaySE("hit", SEType.BombTouch);
        var second = Sound.PlaySE("hit", SEType.BombTouch);
        // The ids are 0 and 1 while the sounds sit on channels 2 and 3, so pausing id 1 must reach
        // channel 3.
        Assert.Equal((0, 1), (first, second));

        Sound.PauseSE(second);
        Assert.False(Channel(3).IsPlaying);
        Assert.True(Channel(2).IsPlaying);
        Host.StepSeconds(0.5f);
        Sound.UnPauseSE(second);
        Assert.True(Channel(3).IsPlaying);
        // Channel 3 stood still for the 0.5 s that channel 2 played on; 0.4 leaves room for frame
        // rounding.
        Assert.True(Channel(3).Time < Channel(2).Time - 0.4f);

        Sound.StopSE(first);
        Assert.False(Channel(2).IsPlaying);
        // An id that was never given out is ignored and stops nothing.
        Sound.StopSE(99);
        Assert.True(Channel(3).IsPlaying);
    }

    [Fact]
    public void A_cooling_channel_refuses_plays_for_the_cooldown_in_scaled_time_and_blocks_only_itself()
    {
        Register("voice", 0.2f);
        Assert.Equal(0, Sound.PlaySE("voice", SEType.Voice1, cooldown: 1f));
        Assert.Equal(-1, Sound.PlaySE("voice", SEType.Voice1));
        // The refused play used up no id, so this one gets 1. Voice2 has its own channels and is
        // not held back by the cooldown on channel 15.
        Assert.Equal(1, Sound.PlaySE("voice", SEType.Voice2));

        Quarry.Engine.Loop.GameTime.TimeScale = 0.5f;
        // At half speed 1.5 s counts as 0.75 s, still inside the 1 s cooldown; the next 0.6 s
        // brings it to 1.05 s. The clip lasts 0.2 s, so the refusal comes from the cooldown and
        // not from a sound still playing.
        Host.StepSeconds(1.5f);
        Assert.Equal(-1, Sound.PlaySE("voice", SEType.Voice1));
        Host.StepSeconds(0.6f);
        Assert.Equal(2, Sound.PlaySE("voice", SEType.Voice1));
    }

    [Fact]
    public void New_voice2_sounds_halve_the_others_of_their_type_that_still_play()
    {
        Register("long", 10f);
        Register("short", 0.1f);

        Sound.PlaySE("long", SEType.Voice2);
        Sound.PlaySE("short", SEType.Voice2);
        Host.StepSeconds(0.2f);
        Sound.PlaySE("long", SEType.Voice2);

        // Channel 16 is halved by the play on 17 and again by the one on 18: 1, 0.5, 0.25.
        Assert.Equal(0.25f, Channel(16).Volume, 3);
        Assert.False(Channel(17).IsPlaying);
        Assert.Equal(1f, Channel(18).Volume, 3);

        // The fourth play wraps to channel 16, which starts afresh at full volume and halves
        // channel 18 in turn.
        Sound.PlaySE("long", SEType.Voice2);
        Assert.Equal(1f, Channel(16).Volume, 3);
        Assert.Equal(0.5f, Channel(18).Volume, 3);
    }

    [Theory]
    [InlineData(SEType.BombExplode, 8, 0.5f)]
    [InlineData(SEType.BombTouch, 2, 1f)]
    [InlineData(SEType.Voice3, 19, 1f)]
    public void Only_voice2_and_bomb_explode_duck(SEType type, int firstChannel, float expected)
    {
        Register("long", 10f);
        Sound.PlaySE("long", type);
        // The second play takes the type's next channel, so firstChannel still holds the first
        // sound and shows whether it was halved.
        Sound.PlaySE("long", type);

        Assert.Equal(expected, Channel(firstChannel).Volume, 3);
    }

    [Fact]
    public void Effects_play_at_the_app_data_volume_times_their_own_and_follow_volume_changes()
    {
        var common = new Quarry.Engine.Core.GameObject("Common").AddComponent<OrvCommon>();
        common.AppData.SoundSEVolume = 80;
        common.AppData.SoundBGMVolume = 40;
        Register("hit", 5f);

        Sound.PlaySE("hit", SEType.Skill, volume: 0.5f);
        Sound.PlayBGM("hit");
        // 80 % times the play's own 0.5 gives 0.4. The settings were in place before the plays, so
        // no UpdateVolume is needed yet.
        Assert.Equal(0.4f, Channel(13).Volume, 3);
        Assert.Equal(0.4f, Music.Volume, 3);

        common.AppData.SoundSEVolume = 50;
        common.AppData.SoundBGMVolume = 100;
        Sound.UpdateVolume();
        Assert.Equal(0.25f, Channel(13).Volume, 3);
        // Channel 0 has played nothing, yet UpdateVolume sets it too: its own volume of 1 times 50
        // %.
        Assert.Equal(0.5f, Channel(0).Volume, 3);
        Assert.Equal(1f, Music.Volume, 3);
    }

    [Fact]
    public void An_unregistered_name_leaves_the_channel_without_a_clip()
    {
        Register("hit", 1f);
        Sound.PlaySE("hit");

        // The missing name still uses up id 1 and the next channel of its type; it is not refused
        // with -1.
        Assert.Equal(1, Sound.PlaySE("missing"));
        Assert.Null(Channel(1).Clip);
        Assert.False(Channel(1).IsPlaying);
    }

    [Fact]
    public void Pausing_all_sound_pauses_music_and_playing_effects_and_resuming_brings_them_back()
    {
        Register("hit", 5f);
        Sound.PlayBGM("hit");
        Sound.PlaySE("hit", SEType.Skill);
        Sound.PlaySE("hit", SEType.Voice3);

        Sound.PauseSound();
        Assert.False(Music.IsPlaying);
        Assert.False(Channel(13).IsPlaying || Channel(19).IsPlaying);
        Host.StepSeconds(1f);
        Sound.UnPauseSound();
        Assert.True(Music.IsPlaying && Channel(13).IsPlaying && Channel(19).IsPlaying);
        // The position is still about 0 after a second of stepping, so the effect was held and not
        // left running unheard.
        Assert.Equal(0f, Channel(13).Time, 1);

        Sound.StopAllSE();
        Assert.False(Channel(13).IsPlaying || Channel(19).IsPlaying);
        Assert.True(Music.IsPlaying);
    }
}
