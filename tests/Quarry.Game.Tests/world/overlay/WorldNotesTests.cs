/*
 * Checks the overlay's text by building points and workers in a headless world and comparing whole
 * note strings. Two tests drive WorldNotes directly: they change the world, call Refresh, then
 * look a note up by the Transform it is anchored to. The third goes through WorldOverlay, feeding
 * it the host's input and time by hand, since the test itself creates the overlay and calls its
 * Update.
 */
using System.Numerics;
using Quarry.Engine.Input;

namespace Quarry.Game.Tests.World.Overlay;

/// <summary>The F3 overlay: hidden at first, and while shown a note over each point (work time, its own stocks, user) and each worker (task, target, load).</summary>
public sealed class WorldNotesTests : PointWorldFixture
{
    [Fact]
    public void A_point_says_its_work_time_its_own_stocks_against_their_caps_and_who_uses_it()
    {
        var counter = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(3f, 0f, 0f), new Vector2(1f, 1f));
        counter.WorkerStayTime = 1.5f;
        var goods = WorkPointBuilder.Stock(counter.GameObject, Vector3.Zero, 10, ItemType.Mineral);
        var user = Character(new Vector3(3f, 0f, 0f), capacity: 5, items: 2);
        Host.Step();
        Fill(goods, 3);
        var notes = new WorldNotes();

        notes.Refresh();
        // Three filled into a stock built with a cap of 10 reads as 3/10; with UsedHuman not yet
        // set, the last part is "free".
        Assert.Equal($"{HumanTemplate.CUSTOMER_POINT_NAME}\nwork 1.5s | Mineral 3/10 | free", Note(notes, counter.Transform));

        // The user's own stack stands under the user, not the point, so it is not the point's stock.
        counter.UsedHuman = user;
        notes.Refresh();
        Assert.Equal($"{HumanTemplate.CUSTOMER_POINT_NAME}\nwork 1.5s | Mineral 3/10 | Character", Note(notes, counter.Transform));
    }

    [Fact]
    public void A_worker_says_its_task_its_target_and_its_load()
    {
        var smash = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.SMASH_POINT_NAME, null, new Vector3(6f, 0f, 0f), new Vector2(1f, 1f));
        WorkPointBuilder.TaskPoint(smash);
        var worker = AutoWorkerBuilder.Build(null, Vector3.Zero);
        Host.Step();
        var notes = new WorldNotes();

        notes.Refresh();
        // The cap is read from the worker, so a change to its stack size does not break this text.
        Assert.Equal($"IDLE -> - | 0/{worker.ItemStock.MaxStack}", Note(notes, worker.Transform));

        worker._nowTask = WorkerTask.DIG;
        InFrame(worker.NextAct);
        notes.Refresh();
        // Checked before the note, so a wrong choice of target fails here rather than as a wrong
        // text. The note's word for WorkerTask.DIG is SMASH, not the enum's name.
        Assert.Same(smash, worker.Destination);
        Assert.Equal($"SMASH -> {HumanTemplate.SMASH_POINT_NAME} | 0/{worker.ItemStock.MaxStack}", Note(notes, worker.Transform));
    }

    [Fact]
    public void F3_shows_the_overlay_and_hides_it_again_and_it_starts_hidden()
    {
        var overlay = new WorldOverlay();
        Host.Step();
        overlay.Update(Host.Runtime.Input, Host.Runtime.Time);
        Assert.False(overlay.IsShown);
        Assert.Empty(overlay.Notes.Notes);

        WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.SMASH_POINT_NAME, null, Vector3.Zero, new Vector2(1f, 1f));
        Press(overlay);
        Assert.True(overlay.IsShown);
        // The work space built above is the one thing this test adds, hence exactly one note.
        Assert.Single(overlay.Notes.Notes);
        Assert.StartsWith("coins/min (last min): ", overlay.Panel.Lines[0], StringComparison.Ordinal);

        Press(overlay);
        Assert.False(overlay.IsShown);
    }

    /// <summary>
    /// One full key stroke, with an update after the press and another after the release. The
    /// release lets the next call count as a new press, and the second update would expose an
    /// overlay that also toggled on release.
    /// </summary>
    private void Press(WorldOverlay overlay)
    {
        Host.PressKey(Key.F3);
        Host.Step();
        overlay.Update(Host.Runtime.Input, Host.Runtime.Time);
        Host.ReleaseKey(Key.F3);
        Host.Step();
        overlay.Update(Host.Runtime.Input, Host.Runtime.Time);
    }

    /// <summary>
    /// Fails when the anchor has no note, and also when it has two.
    /// </summary>
    private static string Note(WorldNotes notes, Quarry.Engine.Core.Transform anchor) => Assert.Single(notes.Notes, n => n.Anchor == anchor).Text;
}
