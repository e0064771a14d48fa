using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Mathematics;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.Reward.Roulette;

/// <summary>Draws the roulette arrow and reports presses of its stop button.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class RatioRouletteView : EngineBehaviour
{
    /// <summary>Design time: the stop button.</summary>
    public Button? _stopButton;

    /// <summary>Design time: the transform the arrow turns about.</summary>
    public Transform? _arrowRotateCenter;

    private Action? _stopCallbackAction;

    public void SetStopCallBack(Action action) => _stopCallbackAction = action;

    /// <summary>Turns the arrow to <paramref name="evaluateValue"/> × 30 degrees about z.</summary>
    public void OutputRoulette(float evaluateValue) => _arrowRotateCenter!.LocalRotation = Rotations.Euler(0f, 0f, evaluateValue * 30f);

    protected override void Awake() => _stopButton!.OnClick += () => _stopCallbackAction?.Invoke();
}
