using Quarry.Engine.Audio;

namespace Quarry.Desktop.Audio;

/// <summary>
/// The engine's audio backend while the sound device opens: the host starts the opening with
/// <see cref="BeginOpening"/> once its first frame is on the screen, so that frame does not wait for it. From the
/// first call on, everything goes to the device (<see cref="RaylibAudioBackend"/>), or, when there is none, to a
/// silent backend after the one warning of <see cref="DesktopAudio"/>. A call that comes before the opening has
/// ended (or begun) waits for it, so no clip loaded and no sound played early is lost; <see cref="Update"/> never
/// waits. Every call comes from the main thread.
/// </summary>
public sealed class DeferredAudioBackend : IAudioBackend, IDisposable
{
    private readonly Func<Task<bool>> _beginOpen;
    private readonly Func<IAudioBackend> _silent;
    private Task<bool>? _opening;
    private IAudioBackend? _backend;
    private RaylibAudioBackend? _device;

    /// <param name="beginOpen">Starts opening the device; the task tells whether it is ready (<see cref="DesktopAudio.BeginOpen"/>).</param>
    /// <param name="silent">The backend to use when there is no device.</param>
    public DeferredAudioBackend(Func<Task<bool>> beginOpen, Func<IAudioBackend> silent)
    {
        _beginOpen = beginOpen;
        _silent = silent;
    }

    /// <summary>True once the calls go to the device or to the silent backend.</summary>
    public bool IsResolved => _backend is not null;

    private IAudioBackend Backend => _backend ??= Resolve();

    /// <summary>Starts opening the device, once.</summary>
    public void BeginOpening() => _opening ??= _beginOpen();

    /// <summary>Once a frame: takes the device once it has opened, then feeds it (<see cref="RaylibAudioBackend.Update"/>).</summary>
    public void Update()
    {
        if (_backend is null && _opening is { IsCompleted: true })
        {
            _ = Backend;
        }

        _device?.Update();
    }

    public bool TryLoad(AudioClip clip, byte[] fileData, out float lengthSeconds, out string error) =>
        Backend.TryLoad(clip, fileData, out lengthSeconds, out error);

    public void LoadSamples(AudioClip clip) => Backend.LoadSamples(clip);

    public void Unload(AudioClip clip) => Backend.Unload(clip);

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime) => Backend.Play(clip, volume, pitch, loop, startTime);

    public void Stop(int voice) => Backend.Stop(voice);

    public void Pause(int voice) => Backend.Pause(voice);

    public void Resume(int voice) => Backend.Resume(voice);

    public void SetVolume(int voice, float volume) => Backend.SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => Backend.SetPitch(voice, pitch);

    public void SetLoop(int voice, bool loop) => Backend.SetLoop(voice, loop);

    public bool IsPlaying(int voice) => Backend.IsPlaying(voice);

    public float GetTime(int voice) => Backend.GetTime(voice);

    /// <summary>Releases the device's clips and closes it; a device still opening is waited for first, and one never asked for is not opened.</summary>
    public void Dispose()
    {
        if (_backend is null && _opening is not null && _opening.GetAwaiter().GetResult())
        {
            _device = new RaylibAudioBackend();
        }

        _device?.Dispose();
        _device = null;
    }

    private IAudioBackend Resolve()
    {
        BeginOpening();
        _device = DesktopAudio.TryOpen(_opening!);
        return (IAudioBackend?)_device ?? _silent();
    }
}
