using System.Collections;
using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Audio;
using Quarry.Engine.Loop;
using Quarry.Engine.Routines;

namespace OrvUL.Manager;

/// <summary>
/// The audio manager of the common scene: one music channel (fades, kept positions, loops with a pause) and
/// 22 effect channels in eight types, over three clip registries filled by preload routines. Volumes are the
/// app data's percentages (<see cref="OrvAppData.SoundBGMVolume"/>, <see cref="OrvAppData.SoundSEVolume"/>).
/// </summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>
{
    public const int SE_TYPE_NONE_NUM = 2;
    public const int SE_TYPE_BOMB_TOUCH_NUM = 3;
    public const int SE_TYPE_PIECE_UNION_NUM = 3;
    public const int SE_TYPE_BOMB_EXPLODE_NUM = 5;
    public const int SE_TYPE_SKILL_NUM = 2;
    public const int SE_TYPE_VOICE1_NUM = 1;
    public const int SE_TYPE_VOICE2_NUM = 3;
    public const int SE_TYPE_VOICE3_NUM = 3;
    public const int SE_MAX = 22;

    private static SoundManager? _soundManager;

    private readonly SoundClipRegistry _clips = new();
    private SoundBgmChannel? _bgm;
    private SoundSeChannels? _se;
    private Func<AudioClip, bool>? _isClipSet;
    private AudioSource[] _sources = [];
    private bool _mute;

    static SoundManager() => StaticResets.Register(static () => _soundManager = null);

    /// <summary>The kinds of effect; each owns a block of channels.</summary>
    public enum SEType
    {
        None = 0,
        BombTouch = 1,
        PieceUnion = 2,
        BombExplode = 3,
        Skill = 4,
        Voice1 = 5,
        Voice2 = 6,
        Voice3 = 7,
    }

    /// <summary>The live instance, or none before one is created.</summary>
    public static new SoundManager? Inst => _soundManager;

    /// <summary>The first channel of each effect type.</summary>
    public static ReadOnlySpan<int> IDX_SE_START => [0, 2, 5, 8, 13, 15, 16, 19];

    /// <summary>One past the last channel of each effect type.</summary>
    public static ReadOnlySpan<int> IDX_SE_END => [2, 5, 8, 13, 15, 16, 19, 22];

    /// <summary>Silences the music and every effect channel while set; the volumes are kept, so clearing it sounds as before.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            foreach (var source in _sources)
            {
                source.Mute = value;
            }
        }
    }

    internal SoundClipRegistry Clips => _clips;

    internal SoundBgmChannel Bgm => _bgm!;

    internal SoundSeChannels Se => _se!;

    private static float BgmVolume01 => (OrvCommon.Inst?.AppData.SoundBGMVolume ?? OrvAppData.BGM_VOLUME_DEFAULT) / 100f;

    private static float SeVolumePercent => OrvCommon.Inst?.AppData.SoundSEVolume ?? OrvAppData.SE_VOLUME_DEFAULT;

    public AudioClip? GetAudioClip(string fileName) => _clips.Get(fileName);

    public void RegisterSoundDataParmanent(string fileName, AudioClip? clip) => _clips.RegisterParmanent(fileName, clip);

    public void RegisterSoundData(string fileName, AudioClip? clip) => _clips.Register(fileName, clip);

    public void RegisterVoiceData(string fileName, AudioClip? clip) => _clips.RegisterVoice(fileName, clip);

    public IEnumerator PreloadBGM(string filename, bool parmanent = false, bool isLocal = false)
    {
        yield return PreloadSoundData(filename, parmanent, isLocal ? null : filename);
    }

    public IEnumerator PreloadSE(string filename, bool parmanent = false, bool isLocal = false)
    {
        yield return PreloadSoundData(filename, parmanent, isLocal ? null : filename);
    }

    /// <summary>
    /// Counts a reference (unless permanent) and, if the name is not registered yet, registers it: an empty entry
    /// for a bundle name (bundles are not loaded), else the clip loaded from the content folder at
    /// <paramref name="fileName"/> (empty when it cannot be loaded).
    /// </summary>
    public IEnumerator PreloadSoundData(string fileName, bool parmanent = false, string? assetBundleName = null)
    {
        if (!parmanent)
        {
            _clips.AddReference(fileName);
        }

        if (_clips.HoldsSoundData(fileName))
        {
            yield break;
        }

        if (assetBundleName is not null)
        {
            _clips.AddLoaded(fileName, null, parmanent);
            yield break;
        }

        var load = AudioClip.LoadAsync(fileName);
        while (!load.IsCompleted)
        {
            yield return null;
        }

        _clips.AddLoaded(fileName, load.IsCompletedSuccessfully ? load.Result : null, parmanent);
    }

    /// <summary>Counts a voice reference and registers an empty voice entry for a new name (named voices are not loaded).</summary>
    public IEnumerator PreloadVoiceData(string fileName, bool parmanent = false)
    {
        _clips.AddVoiceReference(fileName);
        if (!_clips.HoldsVoice(fileName))
        {
            _clips.RegisterVoice(fileName, null);
        }

        yield break;
    }

    public void UnloadSoundData(string fileName) => _clips.Unload(fileName);

    public void UnloadVoiceData(string fileName) => _clips.UnloadVoice(fileName);

    public void UnloadSoundDataAll() => _clips.UnloadAll();

    public void PlayBGM(string fileName, float fadeTime = 0f, bool fromTimeKept = false) => Bgm.PlayBGM(fileName, fadeTime, fromTimeKept);

    public void PlayBGMLoopWithInterval(string fileName, float intervalSeconds, bool fromTimeKept = false) =>
        Bgm.PlayBGMLoopWithInterval(fileName, intervalSeconds, fromTimeKept);

    public void StopBGM(float stopTime) => Bgm.StopBGM(stopTime);

    public void PauseBGM() => Bgm.Source.Pause();

    public void UnPauseBGM() => Bgm.Source.UnPause();

    public void ChangePitchBGM(float pitch = 1f) => Bgm.Source.Pitch = pitch;

    public void KeepBGMTime(string fileName, float time) => Bgm.KeepBGMTime(fileName, time);

    /// <summary>Plays an effect on the next channel of its type; the play id, or -1 while that channel cools down.</summary>
    public int PlaySE(string fileName, SEType type = SEType.None, float volume = 1f, float cooldown = 0f) =>
        Se.PlaySE(fileName, type, volume, cooldown);

    public void PauseSE(int id) => Se.Find(id)?.Pause();

    public void UnPauseSE(int id) => Se.Find(id)?.UnPause();

    public void StopSE(int id) => Se.Find(id)?.Stop();

    public void StopAllSE() => Se.StopAllSE();

    public void PauseAllPlayingSE() => Se.PauseAllPlayingSE();

    public void UnPauseAllPlayingSE() => Se.UnPauseAllPlayingSE();

    public void PauseSound()
    {
        PauseBGM();
        PauseAllPlayingSE();
    }

    public void UnPauseSound()
    {
        UnPauseBGM();
        UnPauseAllPlayingSE();
    }

    /// <summary>Applies the app data's volumes to the music channel and every effect channel.</summary>
    public void UpdateVolume()
    {
        Bgm.UpdateVolume();
        Se.UpdateVolume();
    }

    public void DisposeRoutine(ref Routine? routine)
    {
        StopRoutine(routine);
        routine = null;
    }

    protected override void Awake()
    {
        if (!CheckInstance())
        {
            return;
        }

        _soundManager = this;
        var sources = _sources = new AudioSource[SE_MAX + 1];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = GameObject.AddComponent<AudioSource>();
            sources[i].PlayOnAwake = false;
        }

        _bgm = new SoundBgmChannel(this, sources[0], _clips.Get, static () => BgmVolume01);
        _se = new SoundSeChannels(sources[1..], _clips.Get, static () => SeVolumePercent);
        _isClipSet = clip => _bgm.Source.Clip == clip || _se.Holds(clip);
    }

    protected override void Update()
    {
        Bgm.Update(GameTime.UnscaledDeltaTime);
        Se.Update(GameTime.DeltaTime);
        _clips.ReleaseUnused(_isClipSet!);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(_soundManager, this))
        {
            _soundManager = null;
        }
    }
}
