using System.Collections;
using OrvUL.Manager;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The game scene's music: once the common scene's sound manager is up, it loads the track into the manager's
/// permanent registry (scene changes empty only the normal one) and plays it looping on the music channel, at the
/// app data's music volume. The sound manager's mute (the settings' sound switch) and its pause around
/// full-screen ads apply to it like to every other sound. The music stops when the scene goes.
/// </summary>
public sealed class GameMusic : EngineBehaviour
{
    /// <summary>The track's content path.</summary>
    public const string TRACK = "Sounds/BGM";

    private SoundManager? _playing;

    protected override void Start() => StartRoutine(PlayWhenLoaded());

    protected override void OnDestroy()
    {
        if (_playing is not null && ReferenceEquals(SoundManager.Inst, _playing))
        {
            _playing.StopBGM(0f);
        }
    }

    private IEnumerator PlayWhenLoaded()
    {
        // A game scene started on its own is up a frame before the common scene.
        while (SoundManager.Inst is null)
        {
            yield return null;
        }

        var sound = SoundManager.Inst;
        yield return sound.StartRoutine(sound.PreloadBGM(TRACK, parmanent: true, isLocal: true));
        if (ReferenceEquals(SoundManager.Inst, sound))
        {
            sound.PlayBGM(TRACK);
            _playing = sound;
        }
    }
}
