/*
 * Drives the merge board with simulated touches and checks what each drop does. A test first calls
 * Build or TwoElements, which set the shared manager and step a first frame, and then adds
 * elements or drags them. DragTo presses, moves in steps and releases in screen coordinates, with
 * a frame after each input so the board sees it. Results are read from the cells' Element, the
 * elements' anchored positions and the debug log.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World.Merge;

/// <summary>The merge board as built for the scenes, dragged on with the first touch.</summary>
public sealed class MergeBoardTests : WorldTest
{
    private const float Cell = 200f;
    /// <summary>
    /// Set by Build, so a test must call that, or TwoElements, before it uses the manager or Board.
    /// </summary>
    private MergeSystemManager _manager = null!;

    private MergeCanvas Board => _manager._mergeCanvas!;

    /// <summary>
    /// The offset is the index minus half the count, rounded down, times 200. Four columns have
    /// index 2 in the middle, giving -400 to 200; three have index 1, giving -200 to 200.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { -200f, 0f, 200f }, new[] { -200f, 0f, 200f })]
    [InlineData(4, 2, new[] { -400f, -200f, 0f, 200f }, new[] { -200f, 0f })]
    public void Cells_are_placed_whole_steps_from_the_middle_cell_row_by_row_from_the_bottom(int columns, int rows, float[] xs, float[] ys)
    {
        Build(columns, rows);

        Assert.Equal(rows, Board.Grids.Count);
        for (var r = 0; r < rows; r++)
        {
            Assert.Equal(xs.Select(x => new Vector2(x, ys[r])), Board.Grids[r].Select(cell => cell.GetComponent<RectTransform>()!.AnchoredPosition));
        }

        Assert.All(Board.Grids.SelectMany(row => row), cell => Assert.Equal(new Vector2(Cell), cell.GetComponent<RectTransform>()!.SizeDelta));
    }

    [Fact]
    public void Adding_fills_the_first_empty_cell_and_a_full_board_takes_nothing()
    {
        Build(2, 1);
        Assert.NotNull(_manager.OnClickAddElement());
        Assert.NotNull(_manager.OnClickAddElement());
        // The board has two cells, so the third add finds no empty one and returns null.
        Assert.Null(_manager.OnClickAddElement());
        Host.Step();

        Assert.Equal(2, Elements());
        Assert.All(Board.Grids[0], cell => Assert.NotNull(cell.Element));
    }

    [Fact]
    public void Dropping_an_element_on_one_of_the_same_value_merges_them_on_the_target_and_frees_the_source()
    {
        var (source, target) = TwoElements(2, 2);

        DragTo(source, Centre(target));

        Assert.Null(source.Element);
        // Two elements of value 2 become one of value 3: a merge raises the value by one and does
        // not add the two.
        Assert.Equal(3, target.Element!.Value);
        Assert.Equal(1, Elements());
        Assert.Contains("LevelUp:3", Host.Logs.Messages(LogLevel.Debug));
    }

    [Fact]
    public void Dropping_on_a_different_value_fails_the_merge_and_the_element_goes_home()
    {
        var (source, target) = TwoElements(2, 3);

        DragTo(source, Centre(target));

        Assert.Contains("FailMerge", Host.Logs.Messages(LogLevel.Debug));
        Assert.Equal((2, 3), (source.Element!.Value, target.Element!.Value));
        // An element is a child of its cell, so a zero anchored position means it is back in
        // place.
        Assert.Equal(Vector2.Zero, source.Element.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Dropping_on_an_empty_cell_moves_the_element_there()
    {
        Build(3, 1);
        _manager.OnClickAddElement();
        Host.Step();
        var (source, target) = (Board.Grids[0][0], Board.Grids[0][2]);
        var element = source.Element;

        DragTo(source, Centre(target));

        Assert.Null(source.Element);
        Assert.Same(element, target.Element);
        // Moving changes the parent as well as the cell's reference; both must agree, because the
        // position is relative to the parent.
        Assert.Same(target.Transform, element!.Transform.Parent);
        Assert.Equal(Vector2.Zero, element.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_drop_in_the_trash_destroys_the_element_and_clears_its_cell_for_the_next_add()
    {
        var (source, _) = TwoElements(1, 1);
        var element = source.Element!;

        DragTo(source, GameObject.Find(MergeBoardBuilder.TrashName)!.GetComponent<RectTransform>()!.ScreenRect.Center);

        Assert.True(element.IsDestroyed);
        Assert.Null(source.Element);
        // Adding takes the first empty cell. The second cell is still full, so the new element
        // must land in the one just cleared.
        _manager.OnClickAddElement();
        Assert.NotNull(source.Element);
    }

    [Fact]
    public void A_drop_on_nothing_sends_the_element_home()
    {
        var (source, _) = TwoElements(1, 1);

        DragTo(source, new Vector2(20f, 940f));

        Assert.Equal(Vector2.Zero, source.Element!.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(2, Elements());
    }

    [Fact]
    public void A_touch_that_begins_on_an_empty_cell_drags_nothing()
    {
        Build(3, 1);
        _manager.OnClickAddElement();
        Host.Step();
        var (held, empty) = (Board.Grids[0][0], Board.Grids[0][1]);

        Host.TouchDown(Centre(empty).X, Centre(empty).Y);
        Host.Step();
        Assert.Null(_manager.DraggingGrid);
        // The touch passes over the filled cell while held down; an element is picked up only
        // where a touch begins.
        MoveTo(Centre(held));
        Host.TouchUp();
        Host.Step();

        Assert.Null(_manager.DraggingGrid);
        Assert.NotNull(held.Element);
        Assert.Null(empty.Element);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_first_drag_step_of_a_touch_does_not_carry_the_jump_from_where_the_last_drag_ended()
    {
        var (source, _) = TwoElements(1, 1);
        // Leaves the last drag position far from the cell, so a stale value would show as a big
        // jump in the next drag.
        DragTo(source, new Vector2(500f, 900f));
        var rect = source.Element!.GetComponent<RectTransform>()!;
        var start = Centre(source);

        Host.TouchDown(start.X, start.Y);
        Host.Step();
        Host.TouchMove(start.X + 40f, start.Y);
        Host.Step();
        // The first move of a touch only sets the reference point, so 40 pixels of movement leave
        // the element where it was.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Host.TouchMove(start.X + 80f, start.Y);
        Host.Step();

        // Only the second 40 pixels count, converted from screen pixels to canvas units; at 2
        // pixels per unit that would be 20.
        Assert.Equal(40f / rect.PixelsPerUnit, rect.AnchoredPosition.X, 3);
        Assert.Equal(0f, rect.AnchoredPosition.Y, 3);
        Host.TouchUp();
        Host.Step();
    }

    [Fact]
    public void Activate_copies_the_elements_row_by_row_where_they_are_on_the_screen_and_hides_the_board()
    {
        Build(2, 2);
        // Three elements on four cells get the values 1, 2 and 3 in filling order, so the values
        // of the copies reveal their order.
        for (var i = 0; i < 3; i++)
        {
            _manager.OnClickAddElement()!.GetComponent<MergeElement>()!.Initialized(i + 1);
        }

        Host.Step();
        // Taken before activation, because that hides the board, and turned into an array at once
        // so the positions are not read later.
        var places = Board.GetElementsForActivate().Select(e => e.GetComponent<RectTransform>()!.ScreenRect.Center).ToArray();

        _manager.OnClickActive();
        Host.Step();

        var copies = _manager._elementsParent!.GameObject.GetComponentsInChildren<MergeElement>();
        Assert.Equal([1, 2, 3], copies.Select(c => c.Value));
        Assert.Equal(places, copies.Select(c => c.GetComponent<RectTransform>()!.ScreenRect.Center));
        // Passes both when the board is not found and when it is found but inactive.
        Assert.False(GameObject.Find(MergeBoardBuilder.BoardName) is { ActiveInHierarchy: true });
    }

    private void Build(int columns, int rows)
    {
        var canvas = UiBuilder.Canvas("Merge UI");
        // The canvas stays inactive until the whole board is built under it, so the board becomes
        // active in one go. The step afterwards gives it a first frame before a test touches it.
        canvas.GameObject.SetActive(false);
        _manager = MergeBoardBuilder.Build(canvas, new Vector2(0f, 200f), columns, rows, Cell, new Vector2(0f, -600f));
        canvas.GameObject.SetActive(true);
        Host.Step();
    }

    /// <summary>
    /// Builds a board of three cells in one row and fills the first two, so the third stays empty.
    /// The values are set after adding.
    /// </summary>
    private (MergeGrid Source, MergeGrid Target) TwoElements(int sourceValue, int targetValue)
    {
        Build(3, 1);
        _manager.OnClickAddElement()!.GetComponent<MergeElement>()!.Initialized(sourceValue);
        _manager.OnClickAddElement()!.GetComponent<MergeElement>()!.Initialized(targetValue);
        Host.Step();
        return (Board.Grids[0][0], Board.Grids[0][1]);
    }

    private int Elements() => _manager.GameObject.GetComponentsInChildren<MergeElement>().Length;

    private static Vector2 Centre(MergeGrid cell) => cell.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>Presses on the cell's element, drags it in steps to <paramref name="to"/> and lets go there.</summary>
    private void DragTo(MergeGrid cell, Vector2 to)
    {
        var from = Centre(cell);
        Host.TouchDown(from.X, from.Y);
        Host.Step();
        // A move on the spot uses up the first drag step, which carries no movement, so the steps
        // that follow move the element the full way.
        Host.TouchMove(from.X, from.Y);
        Host.Step();
        MoveTo(to);
        Host.TouchUp();
        Host.Step(2);
    }

    private void MoveTo(Vector2 to)
    {
        // Starts from the current pointer position, so the touch must already be down where the
        // drag begins.
        var from = Quarry.Engine.Input.GameInput.MousePosition;
        for (var i = 1; i <= 4; i++)
        {
            // Four equal steps: from 0 to 400 the touch visits 100, 200, 300 and 400. The float
            // divisor matters, as whole-number division would give 0 until the last step.
            var at = Vector2.Lerp(from, to, i / 4f);
            Host.TouchMove(at.X, at.Y);
            Host.Step();
        }
    }
}
