namespace Quarry.Engine.Audio;

/// <summary>
/// The device that really makes sound; hosts without one use <see cref="SilentAudioBackend"/>. Every call
/// comes from the main thread. A voice is one playing instance of a clip, named by a handle above 0 that the
/// backend hands out; calls with a handle of a voice that has ended (or 0) do nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Decodes the bytes of a sound file for <paramref name="clip"/> (<see cref="AudioClip.Path"/> tells its
    /// format by extension). Gives the clip's length in seconds, or false with a one-line reason.
    /// </summary>
    bool TryLoad(AudioClip clip, byte[] fileData, out float lengthSeconds, out string error);

    /// <summary>Takes a clip of generated samples (<see cref="AudioClip.Samples"/>, interleaved, -1 to 1).</summary>
    void LoadSamples(AudioClip clip);

    /// <summary>Releases what the backend holds for a clip; its voices stop.</summary>
    void Unload(AudioClip clip);

    /// <summary>Starts a voice at <paramref name="startTime"/> seconds into the clip; volume 0 to 1, pitch 1 = normal speed.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>True while the voice sounds: not paused, and looping or not yet past the clip's end.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip (within one round when looping); 0 once a voice has ended.</summary>
    float GetTime(int voice);
}
