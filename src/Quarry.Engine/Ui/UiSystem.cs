using System.Numerics;
using System.Runtime.CompilerServices;
using Quarry.Engine.Core;
using Quarry.Engine.Input;
using Quarry.Engine.Loop;

namespace Quarry.Engine.Ui;

/// <summary>
/// The UI of the loaded scenes: the enabled canvases in draw order with their graphics, the world labels,
/// pointer raycasts, and the pointer events every finger sends to the receivers of the graphics it touches
/// (see <see cref="PointerDispatcher"/>). An enabled canvas marked <see cref="Canvas.IsModal"/> is a layer
/// that nothing below it sees through: raycasts stop at it, so presses, hovers and clicks reach only it and
/// the canvases above it.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new(8);
    private readonly PointerDispatcher _pointers = new();
    private long _nextCanvasSequence;
    private readonly InputSystem _input;
    private readonly TimeSystem _clock;
    private bool _orderDirty;

    internal UiSystem(InputSystem input, TimeSystem clock)
    {
        _input = input;
        _clock = clock;
    }
    private float _dragThreshold = 10f;

    /// <summary>The enabled canvases, bottom first: increasing sort order, ties in the order they were enabled.</summary>
    public ReadOnlyListView<Canvas> Canvases
    {
        get
        {
            EnsureOrder();
            return new ReadOnlyListView<Canvas>(_canvases);
        }
    }

    /// <summary>The enabled world labels, in the order they were enabled.</summary>
    public ReadOnlyListView<WorldLabel> WorldLabels => new(WorldLabelList);

    /// <summary>
    /// Whether fingers reach the UI's receivers at all (on by default). Switching it off ends every press
    /// without a click and every hover in the next frame; raycasts still answer.
    /// </summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>True while an enabled canvas marked <see cref="Canvas.IsModal"/> covers the screen.</summary>
    public bool IsModalShown
    {
        get
        {
            foreach (var canvas in _canvases)
            {
                if (canvas.IsModal)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Screen pixels a finger moves from where it went down before a press becomes a drag (10 by default).</summary>
    public float DragThreshold
    {
        get => _dragThreshold;
        set => _dragThreshold = value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The drag threshold is a distance of zero or more pixels");
    }

    internal List<WorldLabel> WorldLabelList { get; } = new(32);

    /// <summary>The topmost graphic that catches pointers at the screen point (pixels from the bottom-left), or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Hits(screenPoint, null);

    /// <summary>
    /// Puts every graphic that catches pointers at the screen point into <paramref name="hits"/> (cleared first),
    /// topmost first, and returns how many there are. Stops below the topmost modal canvas. Allocates nothing
    /// once the list has room.
    /// </summary>
    public int CollectHits(Vector2 screenPoint, List<Graphic> hits)
    {
        ArgumentNullException.ThrowIfNull(hits);
        hits.Clear();
        Hits(screenPoint, hits);
        return hits.Count;
    }

    /// <summary>
    /// True when the pointer (-1: the mouse, which is also the first finger) or the finger is over a graphic that
    /// catches pointers, or anywhere while a modal canvas is shown.
    /// </summary>
    public bool IsPointerOverUi(int fingerId)
    {
        var input = _input;
        if (fingerId < 0)
        {
            return IsModalShown || Raycast(input.MousePosition) is not null;
        }

        return FindTouch(input, fingerId) is { } touch && (IsModalShown || Raycast(touch.Position) is not null);
    }

    /// <summary>UI input phase of the frame, right after the input snapshot.</summary>
    internal void ProcessInput()
    {
        _pointers.Process(this, _input, _clock.UnscaledTime);
    }

    internal void EnsureOrder()
    {
        if (!_orderDirty)
        {
            return;
        }

        _orderDirty = false;
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            canvas.CollectGraphics();
        }
    }

    internal void MarkOrderDirty() => _orderDirty = true;

    /// <summary>
    /// The children of <paramref name="parent"/> changed (added, removed or reordered): when that is under an
    /// enabled canvas, the canvases collect their graphics again before the next use. Changes in the world
    /// outside every canvas (items made and destroyed all the time) leave the collected lists alone.
    /// </summary>
    internal void ChildrenChanged(Transform parent)
    {
        for (var t = parent; t is not null; t = t.Parent)
        {
            foreach (var canvas in _canvases)
            {
                if (canvas.Transform == t)
                {
                    _orderDirty = true;
                    return;
                }
            }
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.EnableSequence = _nextCanvasSequence++;
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _orderDirty = true;
    }

    internal void Forget(IHoverReceiver receiver) => _pointers.Forget(receiver);

    private static Touch? FindTouch(InputSystem input, int fingerId)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == fingerId)
            {
                return touch;
            }
        }

        return null;
    }

    /// <summary>Walks the canvases from the top down to the first modal one; returns the topmost hit, adding every hit to the list when there is one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Graphic? Hits(Vector2 screenPoint, List<Graphic>? hits)
    {
        EnsureOrder();
        Graphic? top = null;
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            var graphics = canvas.Graphics;
            for (var g = graphics.Count - 1; g >= 0; g--)
            {
                var graphic = graphics[g];
                if (graphic.RaycastTarget && graphic.RectTransform.ContainsScreenPoint(screenPoint))
                {
                    top ??= graphic;
                    if (hits is null)
                    {
                        return top;
                    }

                    hits.Add(graphic);
                }
            }

            if (canvas.IsModal)
            {
                break;
            }
        }

        return top;
    }

    /// <summary>Insertion sort: stable, allocation-free, and cheap on the few, mostly ordered canvases.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && After(_canvases[j], canvas))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }
    }

    private static bool After(Canvas a, Canvas b) =>
        a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSequence > b.EnableSequence);
}
