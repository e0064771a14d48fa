using Quarry.Engine.Ui;
using UITemplate.Parts.Scripts.Title.Interact;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Assets.UITemplate.Parts.Scripts.Title.Interact;

/// <summary>The game begins when the button on this object is clicked: the begin event is that button's click.</summary>
public sealed class ButtonClickGameBeginInteraction : EngineBehaviour, IGameBeginInteraction
{
    private Button? _button;

    public event Action? OnBeginGame
    {
        add => _button!.OnClick += value;
        remove => _button!.OnClick -= value;
    }

    protected override void Awake() => _button = GetComponent<Button>();
}
