using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

/// <summary>
/// The gallery page of the merge board: a 4 x 4 board to drag on. Equal numbers merge into the next, the trash takes
/// what is dropped on it, "Add" puts a 1 on the first empty cell, "Activate" copies the board's elements into the
/// yard beneath and hides the board, "Board" empties the yard and brings the board back.
/// </summary>
public static class GalleryMergePage
{
    public const string Caption = "Merge";
    public const string AddButtonName = "Merge Add";
    public const string ActivateButtonName = "Merge Activate";
    public const string BoardButtonName = "Merge Board Back";
    public const string LogName = "Merge Log";

    public static Canvas Build()
    {
        var canvas = GalleryPages.Page("Merge Page", "Merge board");
        var manager = MergeBoardBuilder.Build(canvas, new Vector2(0f, 260f), 4, 4, 190f, new Vector2(-390f, -250f));
        var log = GalleryLog.Build(canvas, LogName);
        var yard = manager._elementsParent!;
        (string Name, string Caption, float X, Action Click)[] buttons =
        [
            (AddButtonName, "Add", -130f, () => log.Write(manager.OnClickAddElement() is null ? "The board is full" : "Added a 1")),
            (ActivateButtonName, "Activate", 110f, () =>
            {
                manager.OnClickActive();
                log.Write($"Activated: {yard.GameObject.GetComponentsInChildren<MergeElement>().Length} elements in the yard");
            }),
            (BoardButtonName, "Board", 350f, () =>
            {
                for (var i = yard.Transform.ChildCount - 1; i >= 0; i--)
                {
                    var child = yard.Transform.GetChild(i).GameObject;
                    if (child.GetComponent<MergeElement>() is not null)
                    {
                        EngineObject.Destroy(child);
                    }
                }

                manager._mergeCanvas!.ShowCanvs();
                log.Write("The board is back");
            }),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, x, click) = buttons[i];
            UiKit.RoundedButton(UiBuilder.Rect(name, canvas, position: new Vector2(x, -250f), size: new Vector2(220f, 110f)), caption, UiArt.Calm, UiArt.CaptionSize).OnClick += click;
        }

        return canvas;
    }
}
