using Quarry.Engine.Audio;

namespace OrvUL.Manager;

/// <summary>
/// The sound manager's three clip registries (normal, permanent, voice) and the preload reference counts of the
/// normal and voice ones. A name's first registration stays; an empty entry (no clip) is a registration too.
/// Clips the manager loaded itself are released once no registry holds them and no channel has them set.
/// </summary>
internal sealed class SoundClipRegistry
{
    private readonly Dictionary<string, AudioClip?> _audioClipList = [];
    private readonly Dictionary<string, AudioClip?> _audioClipListParmanent = [];
    private readonly Dictionary<string, AudioClip?> _audioClipVoiceList = [];
    private readonly Dictionary<string, int> _refCountList = [];
    private readonly Dictionary<string, int> _refCountVoiceList = [];
    private readonly HashSet<AudioClip> _loaded = [];
    private readonly List<AudioClip> _releasing = [];

    /// <summary>The clip from the permanent registry, else the normal one, else the voice one.</summary>
    public AudioClip? Get(string name) =>
        _audioClipListParmanent.TryGetValue(name, out var clip) || _audioClipList.TryGetValue(name, out clip) || _audioClipVoiceList.TryGetValue(name, out clip)
            ? clip
            : null;

    public bool Register(string name, AudioClip? clip) => _audioClipList.TryAdd(name, clip);

    public bool RegisterParmanent(string name, AudioClip? clip) => _audioClipListParmanent.TryAdd(name, clip);

    public bool RegisterVoice(string name, AudioClip? clip) => _audioClipVoiceList.TryAdd(name, clip);

    /// <summary>Whether the normal or the permanent registry has the name.</summary>
    public bool HoldsSoundData(string name) => _audioClipList.ContainsKey(name) || _audioClipListParmanent.ContainsKey(name);

    public bool HoldsVoice(string name) => _audioClipVoiceList.ContainsKey(name);

    public int ReferenceCount(string name) => _refCountList.GetValueOrDefault(name);

    public int VoiceReferenceCount(string name) => _refCountVoiceList.GetValueOrDefault(name);

    public void AddReference(string name) => AddTo(_refCountList, name);

    public void AddVoiceReference(string name) => AddTo(_refCountVoiceList, name);

    /// <summary>Registers a clip the manager loaded; one the registry turns down (the name is taken) is released at once.</summary>
    public void AddLoaded(string name, AudioClip? clip, bool parmanent)
    {
        var registered = parmanent ? RegisterParmanent(name, clip) : Register(name, clip);
        if (clip is null)
        {
            return;
        }

        if (registered)
        {
            _loaded.Add(clip);
        }
        else if (Get(name) != clip)
        {
            clip.Unload();
        }
    }

    /// <summary>One reference fewer; at none the name leaves the normal registry. Names never counted are ignored.</summary>
    public void Unload(string name) => CountDown(_refCountList, _audioClipList, name);

    public void UnloadVoice(string name) => CountDown(_refCountVoiceList, _audioClipVoiceList, name);

    /// <summary>Empties the normal registry and its counts; the permanent and voice registries stay.</summary>
    public void UnloadAll()
    {
        foreach (var clip in _audioClipList.Values)
        {
            MarkForRelease(clip);
        }

        _audioClipList.Clear();
        _refCountList.Clear();
    }

    /// <summary>Releases the loaded clips that have left every registry, unless <paramref name="isSet"/> says a channel still has one.</summary>
    public void ReleaseUnused(Func<AudioClip, bool> isSet)
    {
        for (var i = _releasing.Count - 1; i >= 0; i--)
        {
            var clip = _releasing[i];
            if (IsRegistered(clip))
            {
                _releasing.RemoveAt(i);
            }
            else if (!isSet(clip))
            {
                _releasing.RemoveAt(i);
                _loaded.Remove(clip);
                clip.Unload();
            }
        }
    }

    private static void AddTo(Dictionary<string, int> counts, string name) =>
        counts[name] = counts.GetValueOrDefault(name) + 1;

    private void CountDown(Dictionary<string, int> counts, Dictionary<string, AudioClip?> registry, string name)
    {
        if (!counts.TryGetValue(name, out var count))
        {
            return;
        }

        if (count - 1 > 0)
        {
            counts[name] = count - 1;
            return;
        }

        counts.Remove(name);
        if (registry.Remove(name, out var clip))
        {
            MarkForRelease(clip);
        }
    }

    private void MarkForRelease(AudioClip? clip)
    {
        if (clip is not null && _loaded.Contains(clip) && !_releasing.Contains(clip))
        {
            _releasing.Add(clip);
        }
    }

    private bool IsRegistered(AudioClip clip) =>
        _audioClipList.ContainsValue(clip) || _audioClipListParmanent.ContainsValue(clip) || _audioClipVoiceList.ContainsValue(clip);
}
