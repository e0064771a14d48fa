/*
 * Checks how long a source plays, how pausing and stopping affect its position, and how one-shots
 * relate to the main voice. The clip is 4000 samples at 8000 Hz, half a second, and each host step
 * advances play by an eighth of a second, so at pitch 1 it lasts four steps. The expected times
 * and frame counts all follow from those two numbers.
 */
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Audio;

public sealed class AudioSourceTests : EighthSecondTest
{
    [Theory]
    [InlineData(false, 1f, 4)]
    [InlineData(false, 2f, 2)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(true, 1f, -1)]
    public void A_source_on_the_silent_backend_plays_for_the_clip_length_over_its_pitch(bool loop, float pitch, int framesPlaying)
    {
        var source = CreateSource(HalfSecondClip());
        source.Loop = loop;
        source.Pitch = pitch;

        source.Play();
        var playing = new List<bool>();
        for (var frame = 0; frame < 10; frame++)
        {
            Host.Step();
            playing.Add(source.IsPlaying);
        }

        // A source that lasts n frames already reads as stopped after step n: at pitch 2, 0.5 / 2
        // / 0.125 gives 2, so only step 1 reports playing. A negative count stands for a loop that
        // plays through all ten steps.
        var expected = Enumerable.Range(1, 10).Select(frame => framesPlaying < 0 || frame < framesPlaying);
        Assert.Equal(expected, playing);
    }

    [Fact]
    public void Pausing_holds_the_play_position_and_stopping_or_deactivating_ends_the_play()
    {
        var source = CreateSource(HalfSecondClip());
        source.Play();
        Host.Step(2);
        source.Pause();
        // Ten steps are 1.25 seconds, longer than the whole clip, so a pause that let time run
        // would lose the 0.25 position.
        Host.Step(10);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time);

        source.UnPause();
        Host.Step();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.375f, source.Time);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void One_shots_overlap_the_main_voice_and_play_on_awake_starts_when_enabled()
    {
        var clip = HalfSecondClip();
        var go = new GameObject("speaker");
        // Inactive while the clip is assigned, so that the source is first enabled with a clip to
        // play.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        go.SetActive(true);
        Host.Step(3);
        source.PlayOneShot(clip);
        // The main voice has had five steps, 0.625 seconds, and is over, so Time is 0. The
        // one-shot has had only two, so it alone keeps IsPlaying true until Stop ends it too.
        Host.Step(2);

        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    private static AudioClip HalfSecondClip() => AudioClip.Create("tone", new float[4000], 8000);

    private static AudioSource CreateSource(AudioClip clip)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
