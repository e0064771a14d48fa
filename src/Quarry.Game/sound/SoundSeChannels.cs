using Quarry.Engine.Audio;

namespace OrvUL.Manager;

/// <summary>
/// The sound manager's 22 effect channels: each effect type owns a block of channels used in turn, a channel
/// may cool down before it plays again, every play gets an id, and new Voice2 and BombExplode sounds halve the
/// volume of the other channels of their type that still sound.
/// </summary>
internal sealed class SoundSeChannels
{
    private const float DuckFactor = 0.5f;

    // The id of a channel that has played nothing yet; real ids start at 0, so the first play's id names its own channel.
    private const int NoPlay = -1;

    private readonly AudioSource[] _seSource;
    private readonly Func<string, AudioClip?> _clips;
    private readonly Func<float> _volumePercent;
    private readonly float[] _seVolume = new float[SoundManager.SE_MAX];
    private readonly int[] _currentSE = SoundManager.IDX_SE_START.ToArray();
    private readonly int[] _seUniqueIDs = new int[SoundManager.SE_MAX];
    private readonly float[] _seCooldown = new float[SoundManager.SE_MAX];
    private int _seUniqueID;

    /// <param name="sources">The 22 audio sources, one per channel.</param>
    /// <param name="clips">Finds a registered clip by name.</param>
    /// <param name="volumePercent">The effect volume in percent.</param>
    public SoundSeChannels(AudioSource[] sources, Func<string, AudioClip?> clips, Func<float> volumePercent)
    {
        _seSource = sources;
        _clips = clips;
        _volumePercent = volumePercent;
        Array.Fill(_seVolume, 1f);
        Array.Fill(_seUniqueIDs, NoPlay);
    }

    public AudioSource Source(int channel) => _seSource[channel];

    public float Cooldown(int channel) => _seCooldown[channel];

    /// <summary>Lowers every running cool-down by the frame's scaled time.</summary>
    public void Update(float deltaTime)
    {
        for (var i = 0; i < _seCooldown.Length; i++)
        {
            if (_seCooldown[i] > 0f)
            {
                _seCooldown[i] -= deltaTime;
            }
        }
    }

    public int PlaySE(string fileName, SoundManager.SEType type, float volume, float cooldown)
    {
        var t = (int)type;
        var i = _currentSE[t];
        if (_seCooldown[i] > 0f)
        {
            return -1;
        }

        if (cooldown > 0f)
        {
            _seCooldown[i] = cooldown;
        }

        var source = _seSource[i];
        source.Stop();
        source.Clip = _clips(fileName);
        _seVolume[i] = volume;
        source.Volume = _volumePercent() * volume / 100f;
        source.Play();

        var id = _seUniqueID;
        _seUniqueIDs[i] = id;
        _seUniqueID++;

        _currentSE[t]++;
        if (_currentSE[t] >= SoundManager.IDX_SE_END[t])
        {
            _currentSE[t] = SoundManager.IDX_SE_START[t];
        }

        if (type is SoundManager.SEType.Voice2 or SoundManager.SEType.BombExplode)
        {
            DuckOthers(t, i);
        }

        return id;
    }

    /// <summary>The first channel (0 to 21) whose last play had <paramref name="id"/>, or -1.</summary>
    public int ChannelOf(int id) => id == NoPlay ? -1 : Array.IndexOf(_seUniqueIDs, id);

    /// <summary>The source of <see cref="ChannelOf"/>, or none.</summary>
    public AudioSource? Find(int id) => ChannelOf(id) is >= 0 and var channel ? _seSource[channel] : null;

    public void StopAllSE()
    {
        foreach (var source in _seSource)
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }
        }
    }

    public void PauseAllPlayingSE()
    {
        foreach (var source in _seSource)
        {
            if (source.IsPlaying)
            {
                source.Pause();
            }
        }
    }

    public void UnPauseAllPlayingSE()
    {
        foreach (var source in _seSource)
        {
            source.UnPause();
        }
    }

    public void UpdateVolume()
    {
        for (var i = 0; i < _seSource.Length; i++)
        {
            _seSource[i].Volume = _volumePercent() / 100f * _seVolume[i];
        }
    }

    /// <summary>Whether a channel has <paramref name="clip"/> set.</summary>
    public bool Holds(AudioClip clip)
    {
        foreach (var source in _seSource)
        {
            if (source.Clip == clip)
            {
                return true;
            }
        }

        return false;
    }

    private void DuckOthers(int type, int played)
    {
        var start = SoundManager.IDX_SE_START[type];
        var end = SoundManager.IDX_SE_END[type];
        var j = played;
        for (var visited = 0; visited < end - start - 1; visited++)
        {
            j = j == start ? end - 1 : j - 1;
            if (_seSource[j].IsPlaying)
            {
                _seSource[j].Volume *= DuckFactor;
            }
        }
    }
}
