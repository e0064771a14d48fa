using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Audio;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Gives an audio source placed in the scene its clip: loads the clip at <see cref="_path"/> on its first frame and hands
/// it to the source once it is read; the clip is released when the loader goes, also when that happens before the
/// load ends. A clip that cannot be loaded leaves the source silent (the load logs the path).
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AudioClipLoader : EngineBehaviour
{
    /// <summary>Design time: the source that plays the clip.</summary>
    public AudioSource _source = null!;

    /// <summary>Design time: the clip's content path.</summary>
    public string _path = "";

    private AudioClip? _clip;

    protected override void Start()
    {
        var load = AudioClip.LoadAsync(_path);
        RunAsync(_ => Attach(load));
    }

    protected override void OnDestroy() => _clip?.Unload();

    private async Task Attach(Task<AudioClip?> load)
    {
        // Not cancelled by the destruction: a clip that arrives after it is released here.
        if (await load is not { } clip)
        {
            return;
        }

        if (IsDestroyed)
        {
            clip.Unload();
            return;
        }

        _clip = clip;
        _source.Clip = clip;
    }
}
