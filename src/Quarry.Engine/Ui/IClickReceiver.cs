namespace Quarry.Engine.Ui;

/// <summary>
/// A component told when a press that began on its object ends over it again: the nearest click receiver
/// under the finger at release is the one found at the press. A canceled press does not click.
/// </summary>
public interface IClickReceiver
{
    void OnClicked(PointerEvent pointer);
}
