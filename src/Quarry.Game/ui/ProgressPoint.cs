using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Parts.Scripts.Title.Progress;

/// <summary>One stage marker of the title's progress row: next, cleared or neither, with an optional boss mark.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ProgressPoint : EngineBehaviour
{
    /// <summary>Design time: shown while this is the next stage.</summary>
    internal Image? _nextImage;

    /// <summary>Design time: shown once the stage is cleared.</summary>
    internal Image? _clearImage;

    /// <summary>Design time: shown on a boss stage.</summary>
    internal Image? _bossImage;

    public void SetBoss(bool isBossStage) => _bossImage!.GameObject.SetActive(isBossStage);

    public void Output(ProgressState progressState)
    {
        var (next, clear) = progressState switch
        {
            ProgressState.Cleared => (false, true),
            ProgressState.Next => (true, false),
            ProgressState.None => (false, false),
            _ => throw new ArgumentException($"{progressState} is not a state a marker shows", nameof(progressState)),
        };
        _nextImage!.GameObject.SetActive(next);
        _clearImage!.GameObject.SetActive(clear);
    }
}
