/*
 * Exercises the Raylib audio backend's voices against ALSA's null device. The constructor runs
 * before each test, writes an ALSA configuration into a temporary folder, points the environment
 * at it and only then opens the device. Tests fetch the backend through Device, which skips them
 * when nothing could be opened. Voices advance as the tests call Update, in loops of their own or
 * through RunFrames, which also waits in real time.
 */
using System.Text;
using Quarry.Desktop.Audio;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Audio;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The Raylib backend on a real audio device: ALSA's null device, which takes sound as fast as it is given, so
/// these tests check what voices do and that the device calls hold together, not how long sounds last.
/// </summary>
[Collection("Engine")]
public sealed class RaylibAudioBackendTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host = new(new SceneCatalog().Add("Quiet", _ => { }));
    private readonly RaylibAudioBackend? _backend;

    public RaylibAudioBackendTests()
    {
        var config = Path.Combine(_folder.Path, "asound.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type null }\n");
        // Must be set before the device is opened, since ALSA takes its default device from this
        // configuration.
        NativeEnvironment.Set("ALSA_CONFIG_PATH", config);
        _backend = DesktopAudio.TryOpen(DesktopAudio.BeginOpen());
    }

    public void Dispose()
    {
        // The backend is null when no device could be opened. The folder goes last, as it holds
        // the configuration the device was opened with.
        _backend?.Dispose();
        _host.Dispose();
        _folder.Dispose();
    }

    [SkippableFact]
    public void GeneratedClipsPlayLoopPauseStopAndEnd()
    {
        var backend = Device();
        var clip = ClickSound.Create();
        backend.LoadSamples(clip);

        var once = backend.Play(clip, 0.5f, 1f, loop: false, startTime: 0f);
        var looping = backend.Play(clip, 1f, 1.5f, loop: true, startTime: 0.03f);
        Assert.NotEqual(once, looping);
        // Voice numbers are positive; Play returns 0 when it starts nothing, as it does for an
        // unloaded clip.
        Assert.True(once > 0 && looping > 0);
        RunFrames(backend, () => !backend.IsPlaying(once));
        // A voice that has ended reports time 0, not the clip's length.
        Assert.Equal(0f, backend.GetTime(once));

        for (var i = 0; i < 10; i++)
        {
            backend.Update();
            Assert.True(backend.IsPlaying(looping));
            // A looping voice's time wraps with the clip, so it stays within one length however
            // often it has gone round.
            Assert.InRange(backend.GetTime(looping), 0f, clip.Length);
        }

        backend.Pause(looping);
        Assert.False(backend.IsPlaying(looping));
        var paused = backend.GetTime(looping);
        backend.Update();
        Assert.Equal(paused, backend.GetTime(looping));
        backend.Resume(looping);
        backend.SetVolume(looping, 0.2f);
        backend.SetPitch(looping, 0.8f);
        Assert.True(backend.IsPlaying(looping));

        // Without its loop the voice plays on to the end of the clip and finishes by itself. The
        // two stops after that check that stopping an ended voice does no harm.
        backend.SetLoop(looping, false);
        RunFrames(backend, () => !backend.IsPlaying(looping));
        backend.Stop(looping);
        backend.Stop(looping);
        Assert.False(backend.IsPlaying(looping));
    }

    [SkippableFact]
    public void LongFilesStreamAndUnloadingAClipStopsItsVoices()
    {
        var backend = Device();
        // The clip starts with a single sample; TryLoad then supplies the sound and reports its
        // length, 12 seconds to two decimals.
        var song = AudioClip.Create("Song", [0f], 8000);
        Assert.True(backend.TryLoad(song, SilentWave.Bytes(sampleRate: 8000, seconds: 12), out var length, out var error), error);
        Assert.Equal(12f, length, 2);

        var first = backend.Play(song, 1f, 1f, loop: true, startTime: 3f);
        Assert.True(backend.IsPlaying(first));
        // Playing the long song again takes it over from the first voice: the old number stops and
        // only the new one plays.
        var second = backend.Play(song, 1f, 1f, loop: true, startTime: 0f);
        Assert.False(backend.IsPlaying(first));
        Assert.True(backend.IsPlaying(second));
        backend.Update();
        Assert.InRange(backend.GetTime(second), 0f, length);

        backend.Unload(song);
        Assert.False(backend.IsPlaying(second));
        Assert.Equal(0, backend.Play(song, 1f, 1f, loop: false, startTime: 0f));
    }

    [SkippableFact]
    public void DataThatIsNotSoundIsRefusedWithAReason()
    {
        var backend = Device();
        var clip = AudioClip.Create("Noise", [0f], 8000);

        Assert.False(backend.TryLoad(clip, Encoding.ASCII.GetBytes("not a sound file at all"), out _, out var error));
        Assert.Contains(".wav", error);
    }

    private RaylibAudioBackend Device()
    {
        // Skip.If throws when the condition holds, so the return below is reached only with a
        // backend.
        Skip.If(_backend is null, "No audio device, not even ALSA's null device, could be opened");
        return _backend;
    }

    private static void RunFrames(RaylibAudioBackend backend, Func<bool> until)
    {
        // Gives the voice up to 200 updates with 10 ms between them, about two seconds, and leaves
        // as soon as the condition holds. The assertion afterwards turns a timeout into a failure.
        for (var i = 0; i < 200 && !until(); i++)
        {
            backend.Update();
            Thread.Sleep(10);
        }

        Assert.True(until(), "the voice never got there");
    }
}
