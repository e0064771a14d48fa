/*
 * Simulates playback by arithmetic rather than ticking: a voice stores a position and the clock
 * time it was taken at, and PositionOf derives the current position when asked. Pause, SetPitch
 * and SetLoop first fold the elapsed time into the stored position, so the new state counts only
 * from that moment. A voice that runs out stays in the table until a later Play sweeps it, while
 * Stop and Unload remove theirs at once.
 */
using Quarry.Engine.Loop;

namespace Quarry.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time like a device would, on the engine's unscaled clock: a voice advances at
/// its pitch while not paused and a non-looping voice ends once the clip's length has passed. Reads the
/// length of WAV files.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly TimeSystem _clock;
    private readonly Dictionary<int, Voice> _voices = [];
    /// <summary>
    /// Handles gathered while walking _voices; ForgetEnded removes them afterwards and leaves this
    /// list empty for the next walk.
    /// </summary>
    private readonly List<int> _ended = [];
    private int _nextVoice;

    public SilentAudioBackend(TimeSystem clock)
    {
        _clock = clock;
    }

    public bool TryLoad(AudioClip clip, byte[] fileData, out float lengthSeconds, out string error) =>
        WaveFile.TryReadLength(fileData, out lengthSeconds, out error);

    public void LoadSamples(AudioClip clip)
    {
    }

    public void Unload(AudioClip clip)
    {
        foreach (var (handle, voice) in _voices)
        {
            if (voice.Clip == clip)
            {
                _ended.Add(handle);
            }
        }

        ForgetEnded();
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime)
    {
        foreach (var (handle, voice) in _voices)
        {
            // Paused voices are kept, since Resume may still be called on them.
            if (!voice.Paused && !Sounding(voice))
            {
                _ended.Add(handle);
            }
        }

        ForgetEnded();
        // Incrementing first makes the first handle 1, so 0 stays free to mean no voice.
        var id = ++_nextVoice;
        _voices[id] = new Voice(clip) { Volume = volume, Pitch = pitch, Loop = loop, Position = Math.Max(0f, startTime), Since = _clock.UnscaledTime };
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && !v.Paused)
        {
            // Must come before Paused is set: PositionOf returns the stored value for a paused
            // voice, which would lose the time played since Since.
            v.Position = PositionOf(v);
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Paused)
        {
            // Restarting the interval here keeps the time spent paused out of the position.
            v.Since = _clock.UnscaledTime;
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            // Two seconds at pitch 1 and then one at pitch 2 give 2 + 1 × 2 = 4; without this step
            // the new pitch would apply to all three seconds and give 6.
            v.Position = PositionOf(v);
            v.Since = _clock.UnscaledTime;
            v.Pitch = pitch;
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        // An ended voice is left alone, so switching looping on cannot revive it.
        if (_voices.TryGetValue(voice, out var v) && Sounding(v))
        {
            // A looping 3-second clip at raw position 7 is stored as 1, so switching looping off
            // lets the current round finish instead of ending the voice at once.
            v.Position = Wrapped(v, PositionOf(v));
            v.Since = _clock.UnscaledTime;
            v.Loop = loop;
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused && Sounding(v);

    public float GetTime(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !(v.Paused || Sounding(v)))
        {
            return 0f;
        }

        return Wrapped(v, PositionOf(v));
    }

    /// <summary>
    /// The length check keeps a looping clip of length 0 away from the remainder, which would give
    /// NaN.
    /// </summary>
    private static float Wrapped(Voice v, float position) =>
        v.Loop && v.Clip.Length > 0f ? position % v.Clip.Length : Math.Min(position, v.Clip.Length);

    private bool Sounding(Voice v) => v.Loop || PositionOf(v) < v.Clip.Length;

    private float PositionOf(Voice v) => v.Paused ? v.Position : v.Position + (float)((_clock.UnscaledTime - v.Since) * v.Pitch);

    private void ForgetEnded()
    {
        foreach (var handle in _ended)
        {
            _voices.Remove(handle);
        }

        _ended.Clear();
    }

    private sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        /// <summary>Seconds into the clip at <see cref="Since"/> (or while paused).</summary>
        public float Position { get; set; }

        public double Since { get; set; }
    }
}
