/*
 * Checks the music channel: switching with and without a fade, kept positions, loops with an
 * interval, pause and pitch. Tests register silent clips, start them through SoundManager, step
 * the host and read the single Music source that the tracks share. A track's position is kept
 * under its name when it is left, and is used again only when fromTimeKept is passed. In the float
 * asserts an integer third argument means decimal places, while a float one is a tolerance.
 */
using Quarry.Engine.Loop;

namespace Quarry.Game.Tests.Sound;

public sealed class SoundMusicTests : SoundTest
{
    [Fact]
    public void A_fade_silences_the_old_track_over_unscaled_time_keeps_its_place_then_starts_the_new_one()
    {
        Register("a", 30f);
        Register("b", 30f);
        Sound.PlayBGM("a");
        Host.StepSeconds(3f);
        // Slows the game clock so that a fade or track running on scaled time would be far behind
        // at the checks below.
        GameTime.TimeScale = 0.1f;

        Sound.PlayBGM("b", 2f);
        Host.StepSeconds(1f);
        Assert.Equal("a", Music.Clip!.Name);
        // Halfway through the 2 s fade the volume is about half of the full 0.7, so 0.35.
        Assert.InRange(Music.Volume, 0.3f, 0.4f);

        Host.StepSeconds(1.05f);
        Assert.Equal("b", Music.Clip!.Name);
        Assert.True(Music.IsPlaying && Music.Loop);
        Assert.Equal(0.7f, Music.Volume, 3);
        Assert.InRange(Music.Time, 0f, 0.05f);
        Assert.True(Sound.Bgm.TryGetKeptTime("a", out var kept));
        // The old track goes on playing while it fades, so its kept position is 3 s plus the 2 s
        // fade.
        Assert.Equal(5f, kept, 0.1f);
    }

    [Fact]
    public void Switching_back_from_the_kept_position_resumes_where_the_track_was_left()
    {
        Register("a", 30f);
        Register("b", 30f);
        Sound.PlayBGM("a");
        Host.StepSeconds(4f);
        Sound.PlayBGM("b");
        Host.StepSeconds(1f);

        Sound.PlayBGM("a", 0.5f, fromTimeKept: true);
        Host.StepSeconds(0.55f);
        Assert.Equal("a", Music.Clip!.Name);
        // The fade silences b before a starts, so a has played only about 0.05 s beyond the 4 s it
        // was left at.
        Assert.Equal(4f, Music.Time, 0.1f);
        Host.StepSeconds(1f);
        var left = Music.Time;

        Sound.PlayBGM("b");
        Assert.Equal(0f, Music.Time, 3);
        Sound.PlayBGM("a", 0f, fromTimeKept: true);
        Assert.Equal(left, Music.Time, 0.01f);
        Sound.PlayBGM("b");
        Sound.PlayBGM("a");
        // Without fromTimeKept the track starts at 0 even though a position is kept for it.
        Assert.Equal(0f, Music.Time, 3);
    }

    [Fact]
    public void Switching_at_once_while_a_fade_runs_cancels_the_fade()
    {
        Register("a", 30f);
        Register("b", 30f);
        Register("c", 30f);
        Sound.PlayBGM("a");
        Sound.PlayBGM("b", 2f);
        Host.StepSeconds(0.5f);

        Sound.PlayBGM("c");
        // Runs well past the 2 s at which the fade would have ended, so a fade still alive would
        // have switched to b or lowered the volume.
        Host.StepSeconds(3f);

        Assert.Equal("c", Music.Clip!.Name);
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.7f, Music.Volume, 3);
    }

    [Fact]
    public void A_loop_with_an_interval_plays_waits_and_plays_again_until_stopped_at_once()
    {
        Register("jingle", 1f);
        Sound.PlayBGMLoopWithInterval("jingle", 0.5f);
        Assert.True(Music.IsPlaying);
        // The source's own looping stays off, because the repeat has to wait for the interval.
        Assert.False(Music.Loop);

        // The clip ends at 1 s and the interval at 1.5 s, so 1.2 s falls in the gap and 1.6 s in
        // the second play.
        Host.StepSeconds(1.2f);
        Assert.False(Music.IsPlaying);
        Host.StepSeconds(0.4f);
        Assert.True(Music.IsPlaying);
        Assert.InRange(Music.Time, 0f, 0.2f);

        // A stop without a fade ends the loop as well, unlike a fading stop, which leaves it
        // running.
        Sound.StopBGM(0f);
        Assert.False(Sound.Bgm.IsLooping);
        Host.StepSeconds(3f);
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void A_loop_looks_for_the_end_on_fixed_steps_so_while_the_game_clock_stands_still_it_does_not_play_again()
    {
        Register("jingle", 0.5f);
        Sound.PlayBGMLoopWithInterval("jingle", 0f);
        GameTime.TimeScale = 0f;

        // The 0.5 s clip ends in unscaled time, but with the clock at 0 no fixed step runs to
        // notice it.
        Host.StepSeconds(1f);
        Assert.False(Music.IsPlaying);

        GameTime.TimeScale = 1f;
        Host.StepUntil(() => Music.IsPlaying, 4, "the next play once the clock runs");
        Assert.InRange(Music.Time, 0f, 0.05f);
    }

    [Fact]
    public void A_fading_stop_leaves_the_loop_which_plays_the_track_again_after_the_interval()
    {
        Register("jingle", 5f);
        Sound.PlayBGMLoopWithInterval("jingle", 0.5f);
        Host.StepSeconds(1f);

        Sound.StopBGM(1f);
        Host.StepSeconds(1.05f);
        Assert.False(Music.IsPlaying);
        Assert.True(Sound.Bgm.TryGetKeptTime("jingle", out var kept));
        Assert.Equal(2f, kept, 0.1f);

        // The fade ended about 1 s after the stop; 1.65 s is past that plus the 0.5 s interval, so
        // the loop has started the track again.
        Host.StepSeconds(0.6f);
        Assert.True(Music.IsPlaying);
        Assert.True(Sound.Bgm.IsLooping);
    }

    [Fact]
    public void A_loop_can_start_from_the_kept_position()
    {
        Register("jingle", 5f);
        Sound.KeepBGMTime("jingle", 3f);
        Sound.KeepBGMTime("", 1f);

        Sound.PlayBGMLoopWithInterval("jingle", 1f, fromTimeKept: true);
        Assert.Equal(3f, Music.Time, 0.05f);
        Assert.False(Sound.Bgm.TryGetKeptTime("", out _));
    }

    [Fact]
    public void Pause_and_pitch_act_on_the_music_channel()
    {
        Register("a", 30f);
        Sound.PlayBGM("a");
        Sound.ChangePitchBGM(2f);
        Host.StepSeconds(1f);
        // At pitch 2 one second of stepping covers two seconds of the track.
        Assert.Equal(2f, Music.Time, 0.1f);

        Sound.PauseBGM();
        Host.StepSeconds(1f);
        Assert.False(Music.IsPlaying);
        Sound.UnPauseBGM();
        Sound.ChangePitchBGM();
        Host.StepSeconds(1f);
        // The paused second adds nothing and ChangePitchBGM without an argument returns to normal
        // speed, so 2 s becomes 3 s.
        Assert.Equal(3f, Music.Time, 0.1f);
    }
}
