namespace Quarry.Engine.Ui;

/// <summary>
/// A component told when a finger goes down on its object's graphics, or on a descendant's graphics when no
/// nearer object has a press receiver.
/// </summary>
public interface IPressReceiver
{
    void OnPressed(PointerEvent pointer);
}
