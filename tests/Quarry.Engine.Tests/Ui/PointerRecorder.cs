/*
 * Sends the eight receiver callbacks through Record, which appends a text entry to Log and the
 * event itself to Events. Tests read the order of calls from the first and the details of a call
 * from the second.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

/// <summary>Hears every pointer event and writes "Name.kind@finger" to a log shared by the recorders of a test.</summary>
public sealed class PointerRecorder : Behaviour, IPressReceiver, IReleaseReceiver, IClickReceiver, IHoverReceiver, IDragReceiver
{
    /// <summary>
    /// Starts as a private list; assigning one list to several recorders merges their entries in
    /// the order of the calls.
    /// </summary>
    public List<string> Log { get; set; } = [];

    /// <summary>
    /// Holds this recorder's events only, so its indices match Log just while nothing else writes
    /// there.
    /// </summary>
    public List<PointerEvent> Events { get; } = [];

    public void OnPressed(PointerEvent pointer) => Record("press", pointer);

    public void OnReleased(PointerEvent pointer) => Record("release", pointer);

    public void OnClicked(PointerEvent pointer) => Record("click", pointer);

    public void OnPointerEntered(PointerEvent pointer) => Record("enter", pointer);

    public void OnPointerExited(PointerEvent pointer) => Record("exit", pointer);

    public void OnDragStarted(PointerEvent pointer) => Record("drag-start", pointer);

    public void OnDragged(PointerEvent pointer) => Record("drag", pointer);

    public void OnDragEnded(PointerEvent pointer) => Record("drag-end", pointer);

    private void Record(string kind, PointerEvent pointer)
    {
        Log.Add($"{Name}.{kind}@{pointer.FingerId}");
        Events.Add(pointer);
    }
}
