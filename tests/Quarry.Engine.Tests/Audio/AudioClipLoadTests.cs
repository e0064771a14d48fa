/*
 * Checks that an audio clip loads asynchronously by content path, and that a failed load gives a
 * null clip and one logged error. Each test writes its files first, then calls Load, which puts a
 * ClipLoader on a new object and steps the host until Done is set. ClipLoader starts the load from
 * a routine and keeps what the awaiter saw, so the assertions run after the load has finished.
 */
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using Quarry.Engine.Tests.Resources;

namespace Quarry.Engine.Tests.Audio;

public sealed class AudioClipLoadTests : ContentFixture
{
    [Theory]
    [InlineData("Sounds/chime.wav")]
    [InlineData("Sounds/chime")]
    [InlineData("Sounds\\chime.wav")]
    public void A_wave_file_loads_by_content_path_off_the_frame_and_resumes_its_awaiter_on_the_main_thread(string path)
    {
        Write("Sounds/chime.wav", SilentWave.Bytes(sampleRate: 8000, seconds: 1.5f));

        var loader = Load(path);

        Assert.True(loader.ResumedOnMainThread);
        Assert.NotNull(loader.Clip);
        Assert.Equal("chime", loader.Clip.Name);
        Assert.Equal(1.5f, loader.Clip.Length);
    }

    public static TheoryData<string, string> BadClips()
    {
        var cases = BadContentPaths.Cases();
        cases.Add("Sounds/none", "Resource \"Sounds/none\" was not found in the content folder");
        cases.Add("Sounds/broken.wav", "not a WAV file");
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadClips))]
    public void A_clip_that_cannot_be_loaded_gives_none_and_an_error_naming_its_path(string path, string reason)
    {
        Write("Sounds/broken.wav", "not audio");
        // Expanded before the load because the expected message must quote the same path that was
        // passed in.
        path = BadContentPaths.Expand(path, OutsideFile);

        var loader = Load(path);

        Assert.Null(loader.Clip);
        var error = Assert.Single(Host.Logs.Messages(LogLevel.Error));
        Assert.StartsWith($"The audio clip \"{path}\" could not be loaded: ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>The file is read on a worker thread, so frames are stepped (yielding the CPU) until it is handed back.</summary>
    private ClipLoader Load(string path)
    {
        var loader = new GameObject("loader").AddComponent<ClipLoader>();
        loader.Load(path);
        // The sleep gives the worker time to read. The limit of 5000 frames, at least about five
        // seconds, turns a load that never finishes into a failed assertion instead of a hang.
        for (var frame = 0; frame < 5000 && !loader.Done; frame++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(loader.Done, "the clip load never finished");
        return loader;
    }

    private sealed class ClipLoader : Behaviour
    {
        public AudioClip? Clip { get; private set; }

        public bool Done { get; private set; }

        public bool ResumedOnMainThread { get; private set; }

        public void Load(string path) => StartRoutine(Run(path));

        private System.Collections.IEnumerator Run(string path)
        {
            // Puts off the load until the routine is resumed, so it does not begin inside the call
            // to Load.
            yield return null;
            _ = LoadAsync(path);
        }

        private async Task LoadAsync(string path)
        {
            Clip = await AudioClip.LoadAsync(path);
            // Read after the await, so it describes the thread the continuation runs on. Done is
            // set last, because the polling loop stops on it and the other two values must be in
            // place by then.
            ResumedOnMainThread = EngineRuntime.Current.IsMainThread && GameTime.FrameCount > 0;
            Done = true;
        }
    }
}
