/*
 * Checks playback timing, pausing, one-shots and WAV loading by stepping the engine frame by
 * frame. The expected values rest on a frame step of an eighth of a second, so the half-second
 * clip spans four frames at pitch 1. Playback tests get a source with its clip set, start it and
 * read IsPlaying and Time after Host.Step. Loading tests go through ClipLoader, whose routine
 * starts the asynchronous load, while StepUntilDone keeps frames running until the loader sets
 * Done.
 */
using Quarry.Tests.Shared;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Audio;

public sealed class AudioSourceTests : EighthSecondTest
{
    /// <summary>
    /// The length in frames is 0.5 s / pitch / 0.125 s: 4 at pitch 1, 2 at pitch 2, 8 at pitch 0.5.
    /// A framesPlaying of -1 marks the looping case, which must still play after ten frames.
    /// </summary>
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

        // The frame that reaches the end of the clip already reports not playing, hence the strict
        // comparison: for 4, frames 1 to 3 are true and 4 to 10 are false.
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
        // Ten frames would outlast the clip if the position advanced while paused; it must stay at
        // 2 x 0.125 = 0.25.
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
        // Adding the source to an inactive object leaves time to set the clip before activation
        // starts playback, as no Play call follows.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        go.SetActive(true);
        Host.Step(3);
        source.PlayOneShot(clip);
        Host.Step(2);

        // Five frames in, the main voice has passed its four-frame end and Time is back at 0,
        // while the one-shot, two frames old, keeps IsPlaying true. Stop must therefore end
        // one-shots too.
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_wave_file_loads_off_the_frame_and_resumes_its_awaiter_on_the_main_thread()
    {
        var path = Path.Combine(Host.Runtime.Options.DataDirectory, "chime.wav");
        File.WriteAllBytes(path, SilentWave.Bytes(sampleRate: 8000, seconds: 1.5f));
        var loader = new GameObject("loader").AddComponent<ClipLoader>();

        loader.Load(path);
        StepUntilDone(loader);

        Assert.True(loader.ResumedOnMainThread);
        Assert.NotNull(loader.Clip);
        Assert.Equal("chime", loader.Clip.Name);
        Assert.Equal(1.5f, loader.Clip.Length);
    }

    [Theory]
    [InlineData("sounds/none", "no such file")]
    [InlineData("broken.wav", "not a WAV file")]
    public void A_clip_that_cannot_be_loaded_gives_none_and_an_error_naming_its_path(string path, string reason)
    {
        // Written in both cases but read in the second; the first path has no file behind it.
        File.WriteAllText(Path.Combine(Host.Runtime.Options.DataDirectory, "broken.wav"), "not audio");
        var loader = new GameObject("loader").AddComponent<ClipLoader>();

        loader.Load(Path.Combine(Host.Runtime.Options.DataDirectory, path));
        StepUntilDone(loader);

        Assert.Null(loader.Clip);
        var full = Path.Combine(Host.Runtime.Options.DataDirectory, path);
        Assert.Contains($"The audio clip \"{full}\" could not be loaded: {reason}", Host.Logs.Messages(Logging.LogLevel.Error));
    }

    private static AudioClip HalfSecondClip() => AudioClip.Create("tone", new float[4000], 8000);

    private static AudioSource CreateSource(AudioClip clip)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>The file is read on a worker thread, so frames are stepped (yielding the CPU) until it is handed back.</summary>
    private void StepUntilDone(ClipLoader loader)
    {
        // The frame cap turns a load that hangs or throws into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 5000 && !loader.Done; frame++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(loader.Done, "the clip load never finished");
    }

    private sealed class ClipLoader : Behaviour
    {
        public AudioClip? Clip { get; private set; }

        public bool Done { get; private set; }

        public bool ResumedOnMainThread { get; private set; }

        public void Load(string path) => StartRoutine(Run(path));

        private System.Collections.IEnumerator Run(string path)
        {
            // Waiting one frame makes the load start inside the frame loop rather than in the
            // test's own call to Load.
            yield return null;
            _ = LoadAsync(path);
        }

        private async Task LoadAsync(string path)
        {
            Clip = await AudioClip.LoadAsync(path);
            ResumedOnMainThread = EngineRuntime.Current.IsMainThread && GameTime.FrameCount > 0;
            // Set last, so that a test that sees Done can rely on the two values above.
            Done = true;
        }
    }
}
