namespace Quarry.Engine.Ui;

/// <summary>
/// A component told when a press that began on its object (found as for <see cref="IPressReceiver"/>) ends,
/// wherever the finger is then; also when the press is canceled, or taken over by a drag of another object.
/// </summary>
public interface IReleaseReceiver
{
    void OnReleased(PointerEvent pointer);
}
