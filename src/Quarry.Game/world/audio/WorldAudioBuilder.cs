using Quarry.Engine.Audio;
using Quarry.Engine.Core;

/// <summary>
/// Builds the in-game sound player "AudioManager": its effect list "SE" holds one source per effect number of
/// <see cref="AudioSEIndex"/>, each on its own child, given its clip by an <see cref="AudioClipLoader"/>.
/// </summary>
public static class WorldAudioBuilder
{
    public static AudioManager Build(Transform? parent)
    {
        var root = new GameObject("AudioManager", parent);
        var list = new GameObject("SE", root.Transform);
        var seManager = list.AddComponent<AudioSEManager>();
        foreach (var (clip, volume) in AudioSEIndex.Sounds)
        {
            var holder = new GameObject(clip[(clip.LastIndexOf('/') + 1)..], list.Transform);
            var source = holder.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Volume = volume;
            var loader = holder.AddComponent<AudioClipLoader>();
            loader._source = source;
            loader._path = clip;
            seManager._sources.Add(source);
        }

        var manager = root.AddComponent<AudioManager>();
        manager._seManager = seManager;
        return manager;
    }
}
