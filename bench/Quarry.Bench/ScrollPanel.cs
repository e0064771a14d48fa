using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Bench;

/// <summary>A receiver of hovers and drags that only keeps count, standing in for a scroll list and its rows.</summary>
public sealed class ScrollPanel : Behaviour, IHoverReceiver, IDragReceiver
{
    public int Hovering { get; private set; }

    public float Scrolled { get; private set; }

    public void OnPointerEntered(PointerEvent pointer) => Hovering++;

    public void OnPointerExited(PointerEvent pointer) => Hovering--;

    public void OnDragStarted(PointerEvent pointer) => Scrolled = 0f;

    public void OnDragged(PointerEvent pointer) => Scrolled += pointer.Delta.Y;

    public void OnDragEnded(PointerEvent pointer) => Scrolled = 0f;
}
