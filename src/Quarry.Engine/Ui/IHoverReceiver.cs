namespace Quarry.Engine.Ui;

/// <summary>
/// A component told when a finger comes over the graphics of its object or its descendants, and when it leaves
/// them. The mouse hovers without a press; other fingers are over something only while down. Entering runs
/// from the outermost object inwards, leaving from the innermost outwards.
/// </summary>
public interface IHoverReceiver
{
    void OnPointerEntered(PointerEvent pointer);

    void OnPointerExited(PointerEvent pointer);
}
