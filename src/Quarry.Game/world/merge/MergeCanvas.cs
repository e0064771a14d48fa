using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The merge board on the UI canvas: builds its grid of cells from a template, row by row from the bottom, and
/// adds elements to the first empty cell.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MergeCanvas : EngineBehaviour
{
    /// <summary>Design time: the board's root; its first child holds the cells.</summary>
    internal RectTransform? _mergeCanvasTransform;

    /// <summary>Design time: columns and rows.</summary>
    internal Vector2 _canvasSize = new(4f, 4f);

    /// <summary>Design time: a cell's width and height.</summary>
    internal Vector2 _gridSize = new(100f, 100f);

    internal Template? _gridTemplateObj;
    internal Template? _elementTemplateObj;
    internal bool _isDisplayCanvasBackground = true;

    private readonly List<List<MergeGrid>> _grids = [];

    /// <summary>The cells, row by row from the bottom.</summary>
    public IReadOnlyList<IReadOnlyList<MergeGrid>> Grids => _grids;

    public void GenerateGrid() => DrawGrid(null);

    /// <summary>Builds the cells; the queue is not read.</summary>
    public void DrawGrid(Queue<MergeGrid>? queue)
    {
        var cells = _mergeCanvasTransform!.Transform.GetChild(0);
        var cols = (int)_canvasSize.X;
        var rows = (int)_canvasSize.Y;
        var hc = (int)MathF.Floor(cols * 0.5f);
        var hr = (int)MathF.Floor(rows * 0.5f);
        for (var r = 0; r < rows; r++)
        {
            var row = new List<MergeGrid>(cols);
            _grids.Add(row);
            for (var c = 0; c < cols; c++)
            {
                var cell = _gridTemplateObj!.Instantiate(cells);
                var rect = cell.GetComponent<RectTransform>()!;
                rect.AnchoredPosition = new Vector2(_gridSize.X * (c - hc), _gridSize.Y * (r - hr));
                rect.Scale = Vector2.One;
                rect.SizeDelta = _gridSize;
                row.Add(cell.GetComponent<MergeGrid>()!);
            }
        }
    }

    /// <summary>A new element on the first empty cell, rows in order; none on a full board.</summary>
    public Transform? AddElementOnEmptyGrid()
    {
        foreach (var cell in _grids.SelectMany(row => row).Where(cell => cell.Element is null))
        {
            var element = GenerateElement(cell);
            cell.SetElement(element.GetComponent<MergeElement>()!);
            return element.Transform;
        }

        return null;
    }

    public GameObject GenerateElement(MergeGrid grid) => _elementTemplateObj!.Instantiate(grid.Transform);

    /// <summary>The elements on the board, row by row.</summary>
    public List<MergeElement> GetElementsForActivate() => [.. _grids.SelectMany(row => row).Select(cell => cell.Element).OfType<MergeElement>()];

    public void ShowCanvs() => _mergeCanvasTransform!.GameObject.SetActive(true);

    public void HideCanvas() => _mergeCanvasTransform!.GameObject.SetActive(false);
}
