using Quarry.Engine.Ui;
using UITemplate.Parts.Scripts.Title.Interact;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Assets.UITemplate.Parts.Scripts.Title.Interact;

/// <summary>The game begins the moment a finger touches this object's area, not on release.</summary>
public sealed class PointerDownGameBeginInteraction : EngineBehaviour, IGameBeginInteraction, IPressReceiver, IReleaseReceiver
{
    public event Action? OnBeginGame;

    void IPressReceiver.OnPressed(PointerEvent pointer) => OnBeginGame?.Invoke();

    void IReleaseReceiver.OnReleased(PointerEvent pointer)
    {
    }
}
