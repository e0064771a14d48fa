/*
 * Checks the save queue behind SaveLoadManager. Records enter it through Enqueue or AddSaveData,
 * and the manager writes it once per frame after the time manager has received its start time. The
 * queue is static, so it accepts records before a manager exists and can also be written directly
 * with SetSaveDataAll. Records that throw stay queued for a limited number of frames, and
 * CountRecord supplies such failures on demand.
 */
using OrvUL.Manager;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;
using Quarry.Game.Tests.Time;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.Persistence;

public sealed class SaveLoadManagerTests : TimeTest
{
    [Fact]
    public void A_record_queued_twice_in_a_frame_is_written_once_at_its_end()
    {
        StartManagers();
        var record = new CountRecord("a") { Value = 5 };

        record.Enqueue();
        record.Enqueue();
        // IsInput tells that the record is waiting in the queue; writing, immediate saving or
        // being dropped clears it.
        Assert.True(record.IsInput);
        Host.Step();

        Assert.Equal((1, false, 5), (record.Writes, record.IsInput, GamePrefs.GetInt("a")));
        Host.Step();
        // The extra frame shows that a written record has left the queue.
        Assert.Equal(1, record.Writes);
    }

    [Fact]
    public void A_record_queued_before_the_time_manager_starts_is_written_in_the_first_frame_after()
    {
        var record = new CountRecord("early");
        record.Enqueue();
        var time = AddTimeManager();
        Root.AddComponent<SaveLoadManager>();
        // Five frames without a start time leave the manager uninitialized and the record waiting,
        // not lost.
        Host.Step(5);
        Assert.Equal(0, record.Writes);
        Assert.False(SaveLoadManager.Inst!.Initialized);

        time.SetStartTimeUnix(1_700_000_000);
        Host.Step();

        Assert.True(SaveLoadManager.Inst.Initialized);
        Assert.Equal(1, record.Writes);
    }

    [Fact]
    public void Save_prefs_writes_to_disk_at_once_and_leaves_the_queue()
    {
        StartManagers();
        var record = new CountRecord("now") { Value = 7 };
        record.Enqueue();

        record.SavePrefs();

        Assert.Equal("7", StoreOnDisk.Text(Host, "now"));
        Assert.False(record.IsInput);
        // Release returns false because SavePrefs already took the record out, so the next frame
        // does not write it a second time.
        Assert.False(SaveLoadManager.Release(record));
        Host.Step();
        Assert.Equal(1, record.Writes);
    }

    [Fact]
    public void A_failing_record_is_tried_again_next_frame_while_the_others_are_written()
    {
        StartManagers();
        var before = new CountRecord("before");
        var flaky = new CountRecord("flaky") { FailuresLeft = 2, Value = 3 };
        var after = new CountRecord("after");
        before.Enqueue();
        flaky.Enqueue();
        after.Enqueue();

        Host.Step();
        // The exception from flaky does not stop the pass: the record queued behind it is still
        // written in the same frame.
        Assert.Equal((1, 0, 1), (before.Writes, flaky.Writes, after.Writes));
        // The second attempt fails as well and the third succeeds, giving two warnings and one
        // write; the other records are not written again.
        Host.Step(2);

        Assert.Equal((1, 1, 1), (before.Writes, flaky.Writes, after.Writes));
        Assert.Equal(3, GamePrefs.GetInt("flaky"));
        var warnings = Host.Logs.Messages(LogLevel.Warning);
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains(typeof(CountRecord).FullName!, w));
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_record_that_keeps_failing_is_dropped_with_an_error_and_may_be_queued_again_later()
    {
        StartManagers();
        var broken = new CountRecord("broken") { FailuresLeft = 100 };
        broken.Enqueue();

        // The three extra frames would use up more failures if the record were still being
        // retried.
        Host.Step(SaveLoadManager.MaxSaveAttempts + 3);

        Assert.Equal(100 - SaveLoadManager.MaxSaveAttempts, broken.FailuresLeft);
        var error = Assert.Single(Host.Logs.Messages(LogLevel.Error));
        Assert.Contains(typeof(CountRecord).FullName!, error);
        Assert.Contains("disk says no", error);
        // Clearing the flag on dropping matters, since Enqueue could otherwise treat the record as
        // still queued and ignore it.
        Assert.False(broken.IsInput);

        broken.FailuresLeft = 0;
        broken.Enqueue();
        Host.Step();
        Assert.Equal(1, broken.Writes);
    }

    [Fact]
    public void A_record_queued_while_the_queue_is_written_is_written_in_the_next_frame()
    {
        StartManagers();
        var late = new CountRecord("late");
        var writer = new CountRecord("writer") { QueueWhileWriting = late };
        writer.Enqueue();

        Host.Step();
        // The pass covers only what was queued when it began, so records that queue one another
        // cannot keep a single frame busy forever.
        Assert.Equal((1, 0, true), (writer.Writes, late.Writes, late.IsInput));
        Host.Step();

        Assert.Equal(1, late.Writes);
    }

    [Fact]
    public void The_queue_exists_before_the_manager_and_is_written_in_order()
    {
        var order = new List<string>();
        var first = new OrderedRecord("first", order);
        var second = new OrderedRecord("second", order);
        SaveLoadManager.AddSaveData(first);
        SaveLoadManager.AddSaveData(second);
        // These records never report IsInput, so first is held twice. Release removes only its
        // earliest entry, which leaves second and then first.
        SaveLoadManager.AddSaveData(first);
        Assert.True(SaveLoadManager.Release(first));

        SaveLoadManager.SetSaveDataAll();

        Assert.Equal(["second", "first"], order);
    }

    private void StartManagers()
    {
        // The start time is set before the step because the manager does not initialize without
        // it; the assertion stops a test whose queue would never be written.
        AddTimeManager().SetStartTimeUnix(1_700_000_000);
        Root.AddComponent<SaveLoadManager>();
        Host.Step();
        Assert.True(SaveLoadManager.Inst!.Initialized);
    }

    private sealed class OrderedRecord(string name, List<string> order) : SaveLoadManager.IGameData
    {
        /// <summary>
        /// A constant false keeps the flag out of play, so this test sees the bare order of the
        /// queue.
        /// </summary>
        public bool IsInput => false;

        public void Save() => order.Add(name);
    }
}
