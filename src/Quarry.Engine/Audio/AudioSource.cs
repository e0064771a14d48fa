using Quarry.Engine.Core;
using Quarry.Engine.Logging;

namespace Quarry.Engine.Audio;

/// <summary>
/// Plays clips on its object through the engine's audio backend: one main voice (<see cref="Play"/>) and any
/// number of overlapping one-shots. Volume, pitch, loop and mute changes reach the main voice at once;
/// one-shots keep the volume they started with. Stops when disabled, deactivated or destroyed; with
/// <see cref="PlayOnAwake"/> it plays its clip whenever it becomes enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private List<int> _oneShots = new(4);
    private int _voice;
    private float _startTime;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            Backend.SetVolume(_voice, EffectiveVolume);
        }
    }

    /// <summary>Playback speed (1 = normal).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            Backend.SetPitch(_voice, value);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Backend.SetLoop(_voice, value);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Backend.SetVolume(_voice, EffectiveVolume);
        }
    }

    /// <summary>True while the main voice or a one-shot sounds (a paused source is not playing).</summary>
    public bool IsPlaying
    {
        get
        {
            if (Backend.IsPlaying(_voice))
            {
                return true;
            }

            foreach (var voice in _oneShots)
            {
                if (Backend.IsPlaying(voice))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the clip of the main voice. Set while playing, it jumps there; set before playing, the next play starts there.</summary>
    public float Time
    {
        get => _voice != 0 ? Backend.GetTime(_voice) : _startTime;
        set
        {
            _startTime = Math.Max(0f, value);
            if (Backend.IsPlaying(_voice))
            {
                Play();
            }
        }
    }

    private IAudioBackend Backend => Runtime.Audio.Backend;

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Plays <see cref="Clip"/> from the start (or from a <see cref="Time"/> set before), restarting it if it plays.</summary>
    public void Play()
    {
        Backend.Stop(_voice);
        _voice = 0;
        if (Clip is null || !CanPlay())
        {
            return;
        }

        _voice = Backend.Play(Clip, EffectiveVolume, _pitch, _loop, _startTime);
        _startTime = 0f;
    }

    /// <summary>Plays a clip once over whatever this source plays, at <paramref name="volumeScale"/> × the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay())
        {
            return;
        }

        var backend = Backend;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!backend.IsPlaying(_oneShots[i]))
            {
                _oneShots.RemoveAt(i);
            }
        }

        _oneShots.Add(Backend.Play(clip, EffectiveVolume * Math.Max(0f, volumeScale), _pitch, false, 0f));
    }

    public void Stop()
    {
        Backend.Stop(_voice);
        _voice = 0;
        foreach (var voice in _oneShots)
        {
            Backend.Stop(voice);
        }

        _oneShots.Clear();
    }

    public void Pause()
    {
        Backend.Pause(_voice);
        foreach (var voice in _oneShots)
        {
            Backend.Pause(voice);
        }
    }

    public void UnPause()
    {
        Backend.Resume(_voice);
        foreach (var voice in _oneShots)
        {
            Backend.Resume(voice);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _voice = 0;
        _oneShots = new(4);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning($"The audio source on '{(IsRemoved ? "(removed)" : Name)}' cannot play: it is disabled or its object is inactive");
        return false;
    }
}
