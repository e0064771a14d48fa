using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.App;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The game's static facade: created in the game scene before the in-game controller's first frame, it
/// puts the stored progress back in range and applies the first-launch defaults; its statics copy the stored progress into <see cref="User.Data"/> and
/// hold the global input gates.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed partial class GameManager : EngineBehaviour
{
    /// <summary>Design time: copied to <see cref="IsEditorMode"/> on creation.</summary>
    public bool _isEditorMode;

    static GameManager() => StaticResets.Register(static () =>
    {
        IsEditorMode = false;
        IsAcceptInGameTouch = false;
        IsPaused = false;
    });

    public static bool IsEditorMode { get; private set; }

    /// <summary>In-game touch input is accepted: the in-game controller and the player's movement run only while set.</summary>
    public static bool IsAcceptInGameTouch { get; set; }

    /// <summary>Pause flag honoured by <see cref="InGame.IsProgressGame"/>; nothing in the game sets it.</summary>
    public static bool IsPaused { get; set; }

    /// <summary><see cref="User.Data"/> = the stored "StageID", "Level" and "Coins".</summary>
    public static void InitPrefs()
    {
        StageDataManager.LoadProgress();
        Wallet.Load();
    }

    protected override void Awake()
    {
        IsEditorMode = _isEditorMode;
        StoredProgressRanges.Apply();
        StageDataManager.OnStartFirstLaunchProcess();
    }
}
