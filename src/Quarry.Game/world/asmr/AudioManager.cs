using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.App;
using Quarry.Engine.Logging;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The in-game player of the world's sound effects, used through its statics with an effect number
/// (<see cref="AudioSEIndex"/>). On its first frame it publishes its <see cref="AudioSEManager"/> as
/// <see cref="CSEManager"/>. The plays and the loop switches do nothing while the settings' sound switch
/// (<see cref="SettingBtn.isAudioOn"/>) is off; the volume is always set. Before a player is up (or after it is
/// gone) every operation does nothing.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AudioManager : EngineBehaviour
{
    /// <summary>Design time: the sources this player plays.</summary>
    public AudioSEManager _seManager = null!;

    static AudioManager() => StaticResets.Register(static () => CSEManager = null);

    /// <summary>The sources the static operations play: those of the live player.</summary>
    public static AudioSEManager? CSEManager { get; private set; }

    /// <summary>Plays effect <paramref name="seIdnex"/> once, overlapping any play of it still sounding.</summary>
    public static void PlaySE(int seIdnex)
    {
        if (SettingBtn.isAudioOn && CSEManager is { } manager)
        {
            Log.Debug($"AudioDebug{seIdnex}");
            manager.PlayOnEmptySource(seIdnex);
        }
    }

    /// <summary>Starts effect <paramref name="seIdnex"/> on its source, restarting it if it was playing.</summary>
    public static void PlaySEOnSeq(int seIdnex)
    {
        if (SettingBtn.isAudioOn && CSEManager is { } manager)
        {
            Log.Debug($"AudioDebug{seIdnex}");
            manager.PlayOnSeq(seIdnex);
        }
    }

    public static void OnLoop(int seIndex)
    {
        if (SettingBtn.isAudioOn)
        {
            CSEManager?.OnLoop(seIndex);
        }
    }

    public static void OffLoop(int seIndex)
    {
        if (SettingBtn.isAudioOn)
        {
            CSEManager?.OffLoop(seIndex);
        }
    }

    public static void SetVolume(float volume, int seIndex) => CSEManager?.SetVolume(volume, seIndex);

    protected override void Start() => CSEManager = _seManager;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(CSEManager, _seManager))
        {
            CSEManager = null;
        }
    }
}
