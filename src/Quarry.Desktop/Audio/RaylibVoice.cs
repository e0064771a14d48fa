using System.Diagnostics;
using Raylib_cs;

namespace Quarry.Desktop.Audio;

/// <summary>
/// One playing instance of a clip on the Raylib device. A voice of a short clip plays its own sound and keeps
/// its place in the clip on the wall clock (Raylib does not report it); a voice of a long clip drives the
/// clip's music stream, which reports its own place.
/// </summary>
internal sealed class RaylibVoice
{
    private Sound _sound;
    private bool _soundIsCopy;
    private float _volume;
    private float _pitch;
    private float _position;
    private long _since;

    public RaylibVoice(RaylibClip clip, float volume, float pitch, bool loop, float startTime)
    {
        Clip = clip;
        Loop = loop;
        _volume = volume;
        _pitch = pitch;
        if (clip.IsStream)
        {
            ref var music = ref clip.Music;
            music.Looping = loop;
            Raylib.PlayMusicStream(music);
            Raylib.SeekMusicStream(music, Math.Clamp(startTime, 0f, clip.Length));
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            return;
        }

        _sound = clip.VoiceSound(startTime, out _soundIsCopy);
        StartSound(_soundIsCopy ? startTime : 0f);
    }

    public RaylibClip Clip { get; }

    public bool Loop { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Sounding or waiting to loop; a paused voice is not playing.</summary>
    public bool IsPlaying => !Paused && (Loop || DeviceIsPlaying);

    /// <summary>True once it stopped by itself (not paused, not looping, past its end).</summary>
    public bool HasEnded => !Paused && !Loop && !DeviceIsPlaying;

    public float Time
    {
        get
        {
            if (HasEnded)
            {
                return 0f;
            }

            if (Clip.IsStream)
            {
                return Raylib.GetMusicTimePlayed(Clip.Music);
            }

            var position = Position();
            return Loop && Clip.Length > 0f ? position % Clip.Length : Math.Min(position, Clip.Length);
        }
    }

    private bool DeviceIsPlaying => Clip.IsStream ? Raylib.IsMusicStreamPlaying(Clip.Music) : Raylib.IsSoundPlaying(_sound);

    /// <summary>Once a frame: feeds a stream and starts the next round of a looping sound.</summary>
    public void Update()
    {
        if (Clip.IsStream)
        {
            Raylib.UpdateMusicStream(Clip.Music);
            return;
        }

        if (Loop && !Paused && !Raylib.IsSoundPlaying(_sound))
        {
            if (_soundIsCopy)
            {
                RaylibClip.ReleaseVoiceSound(_sound, isCopy: true);
                _sound = Clip.VoiceSound(0f, out _soundIsCopy);
            }

            StartSound(0f);
        }
    }

    public void Pause()
    {
        if (Paused)
        {
            return;
        }

        _position = Position();
        Paused = true;
        if (Clip.IsStream)
        {
            Raylib.PauseMusicStream(Clip.Music);
        }
        else
        {
            Raylib.PauseSound(_sound);
        }
    }

    public void Resume()
    {
        if (!Paused)
        {
            return;
        }

        Paused = false;
        _since = Now();
        if (Clip.IsStream)
        {
            Raylib.ResumeMusicStream(Clip.Music);
        }
        else
        {
            Raylib.ResumeSound(_sound);
        }
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        if (Clip.IsStream)
        {
            Raylib.SetMusicVolume(Clip.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(_sound, volume);
        }
    }

    public void SetPitch(float pitch)
    {
        _position = Position();
        _since = Now();
        _pitch = pitch;
        if (Clip.IsStream)
        {
            Raylib.SetMusicPitch(Clip.Music, pitch);
        }
        else
        {
            Raylib.SetSoundPitch(_sound, pitch);
        }
    }

    public void SetLoop(bool loop)
    {
        Loop = loop;
        if (Clip.IsStream)
        {
            Clip.Music.Looping = loop;
        }
    }

    /// <summary>Silences the voice and gives back what it holds.</summary>
    public void Release()
    {
        if (Clip.IsStream)
        {
            Raylib.StopMusicStream(Clip.Music);
        }
        else
        {
            RaylibClip.ReleaseVoiceSound(_sound, _soundIsCopy);
        }
    }

    private void StartSound(float position)
    {
        Raylib.SetSoundVolume(_sound, _volume);
        Raylib.SetSoundPitch(_sound, _pitch);
        Raylib.PlaySound(_sound);
        _position = position;
        _since = Now();
    }

#pragma warning disable RS0030 // A sound plays on the device in real time, so its play position follows the machine's clock.
    private static long Now() => Stopwatch.GetTimestamp();

    private static double SecondsSince(long since) => Stopwatch.GetElapsedTime(since).TotalSeconds;
#pragma warning restore RS0030

    private float Position() =>
        Paused ? _position : _position + (float)(SecondsSince(_since) * _pitch);
}
