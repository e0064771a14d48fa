using System.Collections;
using Quarry.Engine.Audio;
using Quarry.Engine.Routines;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace OrvUL.Manager;

/// <summary>
/// The sound manager's music channel: switching tracks at once or after a fade-out, play positions kept per
/// clip name, and a mode that plays a track, waits a pause once it has ended, and plays it again.
/// </summary>
internal sealed class SoundBgmChannel
{
    private const float EndedTolerance = 0.01f;

    private readonly EngineBehaviour _owner;
    private readonly AudioSource _bgmSource;
    private readonly Func<string, AudioClip?> _clips;
    private readonly Func<float> _volume;
    private readonly Dictionary<string, float> _bgmKeepTimeList = [];
    private float _bgmStopTime;
    private float _bgmStopTimeMax;
    private string _nextBgmName = string.Empty;
    private bool _playFromKeptTime;
    private Routine? _bgmLoopPlayRoutine;

    /// <param name="owner">The component loop routines run on.</param>
    /// <param name="source">The audio source music plays through.</param>
    /// <param name="clips">Finds a registered clip by name.</param>
    /// <param name="volume">The music volume, 0 to 1.</param>
    public SoundBgmChannel(EngineBehaviour owner, AudioSource source, Func<string, AudioClip?> clips, Func<float> volume)
    {
        _owner = owner;
        _bgmSource = source;
        _clips = clips;
        _volume = volume;
    }

    public AudioSource Source => _bgmSource;

    public bool IsLooping => _bgmLoopPlayRoutine is { IsDone: false };

    public bool TryGetKeptTime(string clipName, out float time) => _bgmKeepTimeList.TryGetValue(clipName, out time);

    /// <summary>Advances a running fade-out by the frame's unscaled time and starts the next track when it ends.</summary>
    public void Update(float unscaledDelta)
    {
        if (_bgmStopTime <= 0f)
        {
            return;
        }

        _bgmSource.Volume = _bgmStopTime / _bgmStopTimeMax * _volume();
        _bgmStopTime -= unscaledDelta;
        if (_bgmStopTime > 0f)
        {
            return;
        }

        KeepCurrentTime();
        _bgmSource.Stop();
        if (_nextBgmName.Length > 0)
        {
            Start(_nextBgmName, _playFromKeptTime, loop: true);
            _bgmSource.Play();
            _nextBgmName = string.Empty;
        }
    }

    public void PlayBGM(string fileName, float fadeTime, bool fromTimeKept)
    {
        if (fadeTime > 0f)
        {
            _bgmStopTime = _bgmStopTimeMax = fadeTime;
            _nextBgmName = fileName;
            _playFromKeptTime = fromTimeKept;
            return;
        }

        // A fade still running would otherwise stop the new track when it ends.
        _bgmStopTime = 0f;
        KeepCurrentTime();
        _bgmSource.Stop();
        Start(fileName, fromTimeKept, loop: true);
        _bgmSource.Play();
        _nextBgmName = string.Empty;
        _playFromKeptTime = false;
    }

    public void PlayBGMLoopWithInterval(string fileName, float intervalSeconds, bool fromTimeKept)
    {
        StopBGM(0f);
        Start(fileName, fromTimeKept, loop: false);
        _bgmLoopPlayRoutine = _owner.StartRoutine(LoopPlay(intervalSeconds));
        _playFromKeptTime = false;
        _nextBgmName = string.Empty;
    }

    public void StopBGM(float stopTime)
    {
        _bgmStopTime = _bgmStopTimeMax = stopTime;
        if (stopTime > 0f)
        {
            return;
        }

        KeepCurrentTime();
        _bgmSource.Stop();
        _bgmLoopPlayRoutine?.Stop();
        _bgmLoopPlayRoutine = null;
    }

    public void KeepBGMTime(string fileName, float time)
    {
        if (fileName.Length > 0)
        {
            _bgmKeepTimeList[fileName] = time;
        }
    }

    public void UpdateVolume() => _bgmSource.Volume = _volume();

    private void Start(string fileName, bool fromTimeKept, bool loop)
    {
        var clip = _clips(fileName);
        _bgmSource.Clip = clip;
        _bgmSource.Loop = loop;
        _bgmSource.Volume = _volume();
        _bgmSource.Time = fromTimeKept && clip is not null && _bgmKeepTimeList.TryGetValue(clip.Name, out var kept) ? kept : 0f;
    }

    private void KeepCurrentTime()
    {
        if (_bgmSource.Clip is { } clip)
        {
            KeepBGMTime(clip.Name, _bgmSource.Time);
        }
    }

    /// <summary>Plays, then tests once per fixed step whether the track has ended; once it has, waits the interval and plays again.</summary>
    private IEnumerator LoopPlay(float intervalSeconds)
    {
        _bgmSource.Play();
        while (true)
        {
            yield return WaitFixedStep.Instance;
            if (!_bgmSource.IsPlaying && Math.Abs(_bgmSource.Time) <= EndedTolerance)
            {
                yield return new WaitSeconds(intervalSeconds);
                _bgmSource.Play();
            }
        }
    }
}
