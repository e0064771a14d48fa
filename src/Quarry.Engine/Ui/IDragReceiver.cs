namespace Quarry.Engine.Ui;

/// <summary>
/// A component that follows a press which began on its object (or a descendant without a nearer drag receiver)
/// once the finger has moved <see cref="UiSystem.DragThreshold"/> pixels from where it went down: started, then
/// once per frame of movement, then ended when the finger lifts or the press is canceled.
/// </summary>
public interface IDragReceiver
{
    void OnDragStarted(PointerEvent pointer);

    void OnDragged(PointerEvent pointer);

    void OnDragEnded(PointerEvent pointer);
}
