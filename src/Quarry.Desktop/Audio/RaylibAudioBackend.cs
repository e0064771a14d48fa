/*
 * Keeps two tables, one from engine clips to their loaded native data and one from integer handles
 * to playing voices. Loading fills the first, Play adds to the second, and the control calls look
 * a voice up by handle and do nothing when it is gone. Voices borrow from their clip, so they are
 * released before it is. Loops that find finished voices only note the handles, and ForgetEnded
 * then removes them.
 */
using Quarry.Engine.Audio;
using Raylib_cs;

namespace Quarry.Desktop.Audio;

/// <summary>
/// Plays the engine's audio through Raylib's audio device (open it with <see cref="DesktopAudio.TryOpen(Task{bool})"/>).
/// The host calls <see cref="Update"/> once a frame to feed streams, loop sounds and forget voices that ended;
/// disposing releases every clip and closes the device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, RaylibClip> _clips = [];
    private readonly Dictionary<int, RaylibVoice> _voices = [];
    /// <summary>
    /// Scratch list, empty between calls and reused so that the per-frame walk needs no new list.
    /// </summary>
    private readonly List<int> _ended = [];
    /// <summary>
    /// Incremented before use, so the first handle is 1 and 0 is left to mean that nothing was
    /// played.
    /// </summary>
    private int _nextVoice;

    internal RaylibAudioBackend()
    {
    }

    public bool TryLoad(AudioClip clip, byte[] fileData, out float lengthSeconds, out string error)
    {
        lengthSeconds = 0f;
        var extension = Path.GetExtension(clip.Path ?? string.Empty).ToLowerInvariant();
        // Decoding comes before the unload below, so data that fails to decode leaves an already
        // loaded clip and its voices untouched. A path without an extension is tried as ".wav".
        if (!RaylibClip.TryDecode(extension.Length > 0 ? extension : ".wav", fileData, out var loaded, out error))
        {
            return false;
        }

        Unload(clip);
        _clips[clip] = loaded!;
        lengthSeconds = loaded!.Length;
        return true;
    }

    public void LoadSamples(AudioClip clip)
    {
        // Null or empty samples change nothing; a clip loaded earlier stays.
        if (clip.Samples is { Length: > 0 } samples)
        {
            Unload(clip);
            _clips[clip] = RaylibClip.FromSamples(samples, clip.SampleRate, clip.Channels);
        }
    }

    public void Unload(AudioClip clip)
    {
        if (!_clips.Remove(clip, out var loaded))
        {
            return;
        }

        foreach (var (handle, voice) in _voices)
        {
            if (voice.Clip == loaded)
            {
                _ended.Add(handle);
            }
        }

        // Voices go first: a short clip's voice may be an alias sharing the clip's sound data, and
        // a stream's voice drives the clip's own music.
        ForgetEnded();
        loaded.Dispose();
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            return 0;
        }

        foreach (var (handle, voice) in _voices)
        {
            // A stream plays one voice at a time: a new play of a long clip takes it over.
            if (voice.HasEnded || (loaded.IsStream && voice.Clip == loaded))
            {
                _ended.Add(handle);
            }
        }

        // Must run before the new voice is made: both voices of a stream share one music object,
        // so releasing the old one afterwards would stop the new one.
        ForgetEnded();
        var id = ++_nextVoice;
        _voices[id] = new RaylibVoice(loaded, volume, pitch, loop, Math.Max(0f, startTime));
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            v.Release();
        }
    }

    public void Pause(int voice) => Find(voice)?.Pause();

    public void Resume(int voice) => Find(voice)?.Resume();

    public void SetVolume(int voice, float volume) => Find(voice)?.SetVolume(volume);

    public void SetPitch(int voice, float pitch) => Find(voice)?.SetPitch(pitch);

    public void SetLoop(int voice, bool loop) => Find(voice)?.SetLoop(loop);

    public bool IsPlaying(int voice) => Find(voice)?.IsPlaying ?? false;

    public float GetTime(int voice) => Find(voice)?.Time ?? 0f;

    /// <summary>Once a frame, on the main thread.</summary>
    public void Update()
    {
        foreach (var (handle, voice) in _voices)
        {
            // Updating first lets a looping sound start its next round and a stream refill before
            // the voice is tested for its end.
            voice.Update();
            if (voice.HasEnded)
            {
                _ended.Add(handle);
            }
        }

        ForgetEnded();
    }

    public void Dispose()
    {
        // Order matters: voices, then the clips they borrow from, then the device that holds both.
        foreach (var voice in _voices.Values)
        {
            voice.Release();
        }

        _voices.Clear();
        foreach (var clip in _clips.Values)
        {
            clip.Dispose();
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private RaylibVoice? Find(int voice) => _voices.GetValueOrDefault(voice);

    /// <summary>
    /// Goes through Stop, so each voice gives back its sound as it leaves the table; a handle
    /// already gone is skipped.
    /// </summary>
    private void ForgetEnded()
    {
        foreach (var handle in _ended)
        {
            Stop(handle);
        }

        _ended.Clear();
    }
}
