using System.Numerics;
using Quarry.Engine.Input;

namespace Quarry.Engine.Ui;

/// <summary>
/// Turns each frame's fingers into receiver calls. Per finger, in this order: hover (exits, then enters) at its
/// position; then by phase: press; movement (drag start and drag); release, click, drag end. The mouse is finger 0
/// and hovers without a press; other fingers hover only while down. A press goes to the nearest press receiver
/// above the topmost graphic hit (see <see cref="UiSystem.CollectHits"/>), and so do release, click and drag,
/// each kind looked up on its own. A drag that starts on another object than the one that took the press ends
/// the press there (release now, no click).
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly PointerTrack[] _tracks = new PointerTrack[InputSystem.MaxTouches];
    private readonly bool[] _seen = new bool[InputSystem.MaxTouches];
    private readonly ReceiverList<IPressReceiver> _press = new();
    private readonly ReceiverList<IReleaseReceiver> _release = new();
    private readonly ReceiverList<IClickReceiver> _click = new();
    private readonly ReceiverList<IDragReceiver> _drag = new();
    private readonly ReceiverList<IHoverReceiver> _hover = new();
    private readonly List<IHoverReceiver> _hoveredNow = new(8);

    public PointerDispatcher()
    {
        for (var id = 0; id < _tracks.Length; id++)
        {
            _tracks[id] = new PointerTrack(id);
        }
    }

    public void Process(UiSystem ui, InputSystem input, double now)
    {
        if (!ui.InputEnabled)
        {
            foreach (var track in _tracks)
            {
                Withdraw(track);
            }

            return;
        }

        Array.Clear(_seen);
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            _seen[touch.FingerId] = true;
            Step(ui, _tracks[touch.FingerId], touch, now);
        }

        for (var id = 0; id < _tracks.Length; id++)
        {
            if (_seen[id])
            {
                continue;
            }

            var track = _tracks[id];
            if (id == 0)
            {
                Move(track, input.MousePosition);
                var hit = ui.Raycast(track.Position);
                Release(track, hit, click: false);
                Hover(track, hit);
            }
            else
            {
                Withdraw(track);
            }
        }
    }

    /// <summary>A receiver that stops taking part leaves every finger's hovers without being told.</summary>
    public void Forget(IHoverReceiver receiver)
    {
        foreach (var track in _tracks)
        {
            track.Entered.Remove(receiver);
        }
    }

    private static void Move(PointerTrack track, Vector2 position)
    {
        track.Delta = position - track.Position;
        track.Position = position;
    }

    private void Step(UiSystem ui, PointerTrack track, Touch touch, double now)
    {
        track.Delta = touch.DeltaPosition;
        track.Position = touch.Position;
        var hit = ui.Raycast(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            Release(track, hit, click: false);
            Hover(track, hit);
            Press(track, hit, now);
            return;
        }

        Hover(track, hit);
        if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary or TouchPhase.Ended)
        {
            Drag(ui, track, hit);
        }

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            Release(track, hit, click: touch.Phase == TouchPhase.Ended);
            if (track.FingerId != 0)
            {
                Hover(track, null);
            }
        }
    }

    private void Press(PointerTrack track, Graphic? hit, double now)
    {
        track.IsDown = true;
        track.IsDragging = false;
        track.PressPosition = track.Position;
        track.PressTime = now;
        track.PressTarget = hit;
        track.PressOwner = _press.NearestOwner(hit);
        track.ReleaseOwner = _release.NearestOwner(hit);
        track.ClickOwner = _click.NearestOwner(hit);
        track.DragOwner = _drag.NearestOwner(hit);
        _press.Send(track.PressOwner, track.Event(hit), static (r, p) => r.OnPressed(p), nameof(IPressReceiver.OnPressed));
    }

    private void Drag(UiSystem ui, PointerTrack track, Graphic? hit)
    {
        var owner = track.DragOwner;
        if (!track.IsDown || owner is null)
        {
            return;
        }

        if (!track.IsDragging)
        {
            if (Vector2.Distance(track.Position, track.PressPosition) < ui.DragThreshold)
            {
                return;
            }

            track.IsDragging = true;
            _drag.Send(owner, track.Event(hit), static (r, p) => r.OnDragStarted(p), nameof(IDragReceiver.OnDragStarted));
            if (owner != (track.PressOwner ?? track.ReleaseOwner ?? track.ClickOwner))
            {
                var releaseOwner = track.ReleaseOwner;
                track.PressOwner = track.ReleaseOwner = track.ClickOwner = null;
                _release.Send(releaseOwner, track.Event(hit), static (r, p) => r.OnReleased(p), nameof(IReleaseReceiver.OnReleased));
            }
        }

        if (track.Delta != Vector2.Zero)
        {
            _drag.Send(owner, track.Event(hit), static (r, p) => r.OnDragged(p), nameof(IDragReceiver.OnDragged));
        }
    }

    /// <summary>Ends the finger's press, if any: release, then the click when asked for and still over the same object, then the drag's end.</summary>
    private void Release(PointerTrack track, Graphic? hit, bool click)
    {
        if (!track.IsDown)
        {
            return;
        }

        var releaseOwner = track.ReleaseOwner;
        var clickOwner = click ? track.ClickOwner : null;
        var dragOwner = track.IsDragging ? track.DragOwner : null;
        var wasDragging = track.IsDragging;
        track.EndPress();
        var pointer = track.Event(hit) with { IsDragging = wasDragging };
        _release.Send(releaseOwner, pointer, static (r, p) => r.OnReleased(p), nameof(IReleaseReceiver.OnReleased));
        if (clickOwner is not null && _click.NearestOwner(hit) == clickOwner)
        {
            _click.Send(clickOwner, pointer, static (r, p) => r.OnClicked(p), nameof(IClickReceiver.OnClicked));
        }

        _drag.Send(dragOwner, pointer, static (r, p) => r.OnDragEnded(p), nameof(IDragReceiver.OnDragEnded));
    }

    /// <summary>Moves the finger's hovers to the receivers above <paramref name="hit"/>: exits innermost first, then enters outermost first.</summary>
    private void Hover(PointerTrack track, Graphic? hit)
    {
        _hover.CollectUpwards(hit, _hoveredNow);
        var entered = track.Entered;
        if (entered.Count == 0 && _hoveredNow.Count == 0)
        {
            return;
        }

        var pointer = track.Event(hit);
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var receiver = entered[i];
            if (!_hoveredNow.Contains(receiver))
            {
                entered.RemoveAt(i);
                ReceiverList<IHoverReceiver>.Call(receiver, pointer, static (r, p) => r.OnPointerExited(p), nameof(IHoverReceiver.OnPointerExited));
            }
        }

        for (var i = _hoveredNow.Count - 1; i >= 0; i--)
        {
            var receiver = _hoveredNow[i];
            if (!entered.Contains(receiver))
            {
                entered.Add(receiver);
                ReceiverList<IHoverReceiver>.Call(receiver, pointer, static (r, p) => r.OnPointerEntered(p), nameof(IHoverReceiver.OnPointerEntered));
            }
        }

        _hoveredNow.Clear();
    }

    /// <summary>The finger is gone or the UI stopped listening: its press ends without a click and its hovers exit.</summary>
    private void Withdraw(PointerTrack track)
    {
        Release(track, null, click: false);
        Hover(track, null);
    }
}
