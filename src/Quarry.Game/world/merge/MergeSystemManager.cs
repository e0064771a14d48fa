using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Runs the merge board's drag and drop from the first touch: a touch that begins on a cell holding an element drags
/// it (the touch's first drag step is dropped, since it carries the jump from where the last drag ended); on release
/// the element lands on what lies under it: the trash destroys it, an empty cell takes it, a cell of the same value
/// merges it, anything else sends it back. Also the add and activate buttons.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MergeSystemManager : EngineBehaviour
{
    public const float DRAG_SENSITIVITY = 0.2f;

    internal MergeCanvas? _mergeCanvas;

    /// <summary>Design time: where the activated copies go.</summary>
    internal RectTransform? _elementsParent;

    private MergeGrid? _dragingMergeGrid;
    private bool _isFirstDragStep;

    /// <summary>The cell whose element is being dragged, or none.</summary>
    public MergeGrid? DraggingGrid => _dragingMergeGrid;

    public void MergeFlowByDrag(float sensitivity)
    {
        if (_dragingMergeGrid is null && ClientTap.IsTapDown() && MergeRaycast.At(ClientTap.PointerPosition()) is MergeGrid { Element: not null } grid)
        {
            _dragingMergeGrid = grid;
            _isFirstDragStep = true;
            grid.Transform.SetAsLastSibling();
        }

        if (_dragingMergeGrid is not { } dragged)
        {
            return;
        }

        if (ClientTap.IsDraging())
        {
            var step = ClientTap.Drag(sensitivity);
            if (_isFirstDragStep)
            {
                _isFirstDragStep = false;
            }
            else
            {
                dragged.Move(new Vector2(step.X * GameScreen.Width * 0.5f, step.Y * GameScreen.Height * 0.5f));
            }
        }
        else if (ClientTap.IsTapLeave())
        {
            Drop(dragged);
        }
        else if (!ClientTap.IsTapDown())
        {
            // The touch went without an end (cancelled, or covered by a modal layer): the element goes home.
            dragged.ReturnElementPosOnDefalut();
            _dragingMergeGrid = null;
        }
    }

    /// <summary>The tappable part under the element's centre, or none.</summary>
    public ITappable? CastRayOnElement(MergeElement element) =>
        MergeRaycast.At(element.GetComponent<RectTransform>()!.ScreenRect.Center);

    public Transform? OnClickAddElement() => _mergeCanvas!.AddElementOnEmptyGrid();

    public void OnClickActive()
    {
        CloneElements();
        _mergeCanvas!.HideCanvas();
    }

    /// <summary>A copy of every element on the board under <see cref="_elementsParent"/>, where the element is on the screen.</summary>
    public void CloneElements()
    {
        var parent = _elementsParent!;
        foreach (var element in _mergeCanvas!.GetElementsForActivate())
        {
            var centre = element.GetComponent<RectTransform>()!.ScreenRect.Center;
            var copy = EngineObject.Instantiate(element.GameObject, parent.Transform).GetComponent<RectTransform>()!;
            copy.AnchorMin = copy.AnchorMax = new Vector2(0.5f);
            copy.AnchoredPosition = (centre - parent.ScreenRect.Center) / parent.PixelsPerUnit;
        }
    }

    protected override void Start() => _mergeCanvas!.DrawGrid(null);

    protected override void Update() => MergeFlowByDrag(DRAG_SENSITIVITY);

    private void Drop(MergeGrid dragged)
    {
        _dragingMergeGrid = null;
        var element = dragged.Element!;
        switch (CastRayOnElement(element))
        {
            case MergeTrash trash:
                trash.TrashElement(element);
                dragged.LiftElement();
                break;
            case MergeGrid target when !ReferenceEquals(target.Element, element) && target.SetElement(element):
                dragged.LiftElement();
                break;
            default:
                dragged.ReturnElementPosOnDefalut();
                break;
        }
    }
}
