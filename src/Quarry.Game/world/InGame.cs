using OrvUL.Behaviour;
using Quarry.Engine.App;

/// <summary>The in-game controller of the game scene: play state, the coin count and the stage steps.</summary>
public sealed partial class InGame : BehaviourBase
{
    static InGame() => StaticResets.Register(static () => IsPlaying = false);

    /// <summary>Play is running: set on the first touch, cleared by a game reset and by the stage clear.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>Play is running and the game is not paused.</summary>
    public static bool IsProgressGame() => IsPlaying && !GameManager.IsPaused;
}
