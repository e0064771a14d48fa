using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.App;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The settings button of the game scene. It owns the two process-wide switches the in-game sound and the
/// vibration read; both live in memory only, so every launch starts with sound and vibration on.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed partial class SettingBtn : EngineBehaviour
{
    /// <summary>Sound is on.</summary>
    public static bool isAudioOn = true;

    /// <summary>Vibration is on.</summary>
    public static bool isVibrateOn = true;

    static SettingBtn() => StaticResets.Register(static () =>
    {
        isAudioOn = true;
        isVibrateOn = true;
    });
}
