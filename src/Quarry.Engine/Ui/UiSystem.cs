using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Input;

namespace Quarry.Engine.Ui;

/// <summary>
/// The UI of the loaded scenes: the enabled canvases in draw order with their graphics, the world labels,
/// pointer raycasts and the press, release and click events of buttons (for the first finger, which is also
/// the mouse's left button).
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new(8);
    private readonly ButtonPointer _pointer = new();
    private long _nextCanvasSequence;
    private bool _orderDirty;
    private int _seenHierarchyVersion = -1;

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

    internal List<WorldLabel> WorldLabelList { get; } = new(32);

    /// <summary>The topmost graphic that catches pointers at the screen point (pixels from the bottom-left), or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        EnsureOrder();
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var graphics = _canvases[c].Graphics;
            for (var g = graphics.Count - 1; g >= 0; g--)
            {
                var graphic = graphics[g];
                if (graphic.RaycastTarget && graphic.RectTransform.ContainsScreenPoint(screenPoint))
                {
                    return graphic;
                }
            }
        }

        return null;
    }

    /// <summary>True when the pointer (-1: the mouse, which is also the first finger) or the finger is over a graphic that catches pointers.</summary>
    public bool IsPointerOverUi(int fingerId)
    {
        var input = EngineRuntime.Current.Input;
        if (fingerId < 0)
        {
            return Raycast(input.MousePosition) is not null;
        }

        return FindTouch(input, fingerId) is { } touch && Raycast(touch.Position) is not null;
    }

    /// <summary>UI input phase of the frame, right after the input snapshot.</summary>
    internal void ProcessInput() => _pointer.Process(this, EngineRuntime.Current.Input);

    internal void EnsureOrder()
    {
        if (!_orderDirty && _seenHierarchyVersion == Transform.HierarchyVersion)
        {
            return;
        }

        _orderDirty = false;
        _seenHierarchyVersion = Transform.HierarchyVersion;
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            canvas.CollectGraphics();
        }
    }

    internal void MarkOrderDirty() => _orderDirty = true;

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

    internal void Forget(Button button) => _pointer.Forget(button);

    internal static Touch? FindTouch(InputSystem input, int fingerId)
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
