using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Audio;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The world's sound effects: audio sources placed in the scene, addressed by their index in the list (the
/// effect number, <see cref="AudioSEIndex"/>). While the settings' sound switch (<see cref="SettingBtn.isAudioOn"/>)
/// is off every source is muted, so a loop started earlier keeps its place but is not heard until the sound is on again.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AudioSEManager : EngineBehaviour
{
    /// <summary>Design time: the sources; the index into this list is the effect number.</summary>
    public List<AudioSource> _sources = [];

    private bool _muted;

    /// <summary>Plays the source's own clip once, over whatever the source is playing.</summary>
    public void PlayOnEmptySource(int seIndex)
    {
        var source = _sources[seIndex];
        source.PlayOneShot(source.Clip);
    }

    /// <summary>Starts the source itself, restarting it if it was playing.</summary>
    public void PlayOnSeq(int seIndex) => _sources[seIndex].Play();

    public void OnLoop(int seIndex) => _sources[seIndex].Loop = true;

    public void OffLoop(int seIndex) => _sources[seIndex].Loop = false;

    public void SetVolume(float volume, int seIndex) => _sources[seIndex].Volume = volume;

    protected override void Start() => FollowSoundSwitch();

    protected override void Update() => FollowSoundSwitch();

    private void FollowSoundSwitch()
    {
        var mute = !SettingBtn.isAudioOn;
        if (mute == _muted)
        {
            return;
        }

        _muted = mute;
        foreach (var source in _sources)
        {
            source.Mute = mute;
        }
    }
}
