using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// Builds a merge board under a UI parent: a dark board with its cells' parent centred on it, the cell and element
/// templates, the trash beside it and the yard the activate button copies the elements into. The yard lies under
/// the board, so it shows once the board is hidden.
/// </summary>
public static class MergeBoardBuilder
{
    public const string BoardName = "Merge Board";
    public const string CellsName = "Cells";
    public const string TrashName = "Merge Trash";
    public const string YardName = "Yard";

    /// <summary>The board's manager; <paramref name="columns"/> × <paramref name="rows"/> cells of <paramref name="cell"/> design pixels, centred at <paramref name="centre"/>, the trash centred at <paramref name="trashAt"/>.</summary>
    public static MergeSystemManager Build(Component parent, Vector2 centre, int columns, int rows, float cell, Vector2 trashAt)
    {
        var size = new Vector2(columns * cell, rows * cell) + new Vector2(40f);
        var yard = UiBuilder.Rect(YardName, parent, position: centre, size: size);
        UiKit.Rounded(yard, Color.FromHex("#A7C957"), 40f);
        UiKit.Label(UiBuilder.Rect("Caption", yard, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -20f), size: new Vector2(600f, 60f)), "The yard", UiArt.CaptionSize, UiArt.Ink);

        var board = UiBuilder.Rect(BoardName, parent, position: centre, size: size);
        // Cells sit at whole steps from the middle cell, so an even count leans half a cell to the left and down.
        var lean = new Vector2(columns % 2 == 0 ? cell / 2f : 0f, rows % 2 == 0 ? cell / 2f : 0f);
        var cells = UiBuilder.Rect(CellsName, board, position: lean, size: Vector2.Zero);
        UiKit.Rounded(UiBuilder.Rect("Back", cells, position: -lean, size: size), UiArt.Ink, 40f);
        var canvas = board.GameObject.AddComponent<MergeCanvas>();
        canvas._mergeCanvasTransform = board;
        canvas._canvasSize = new Vector2(columns, rows);
        canvas._gridSize = new Vector2(cell);
        canvas._gridTemplateObj = new Template("Merge Cell", Cell);
        canvas._elementTemplateObj = new Template("Merge Element", Element);

        var trash = UiBuilder.Rect(TrashName, parent, position: trashAt, size: new Vector2(240f, 120f));
        UiKit.Rounded(trash, Color.FromHex("#E63946"), 40f, catchesPointer: true);
        UiKit.Label(UiBuilder.Rect("Caption", trash, anchors: UiBuilder.Stretch, size: Vector2.Zero), "Trash", UiArt.BodySize, Color.White);
        trash.GameObject.AddComponent<MergeTrash>();

        var manager = board.GameObject.AddComponent<MergeSystemManager>();
        manager._mergeCanvas = canvas;
        manager._elementsParent = yard;
        return manager;
    }

    private static void Cell(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        var well = UiBuilder.Rect("Well", rect, anchors: UiBuilder.Stretch, size: new Vector2(-12f));
        UiKit.Rounded(well, UiArt.Track, 24f, catchesPointer: true);
        root.AddComponent<MergeGrid>();
    }

    private static void Element(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(150f);
        var element = root.AddComponent<MergeElement>();
        element._face = UiKit.Fill(UiBuilder.Rect("Face", rect, anchors: UiBuilder.Stretch, size: Vector2.Zero), Color.White);
        element._face.Sprite = UiArt.Dot;
        element._face.RaycastTarget = false;
        element._label = UiKit.Label(UiBuilder.Rect("Value", rect, anchors: UiBuilder.Stretch, size: Vector2.Zero), "1", UiArt.TitleSize, Color.White);
        element._label.RaycastTarget = false;
    }
}
