using OrvUL.Manager;

namespace Quarry.Game.Tests.Persistence;

/// <summary>The write queue on its own, without a runtime: what is written, retried and dropped, and in what order.</summary>
public sealed class SaveQueueTests
{
    [Theory]
    [InlineData(0, new[] { "a", "b" }, new string[0], new string[0])]
    [InlineData(1, new[] { "b" }, new[] { "a" }, new string[0])]
    [InlineData(2, new[] { "b" }, new string[0], new[] { "a" })]
    [InlineData(3, new[] { "b" }, new string[0], new string[0])]
    public void A_failing_record_is_tried_on_the_next_writes_until_its_third_failure_while_the_others_are_written(
        int failures, string[] firstWrite, string[] secondWrite, string[] thirdWrite)
    {
        var queue = new SaveQueue();
        var written = new List<string>();
        var failing = new Record("a", written) { FailuresLeft = failures };
        queue.Add(failing);
        queue.Add(new Record("b", written));

        var writes = new List<string[]>();
        for (var i = 0; i < 3; i++)
        {
            queue.WriteAll();
            writes.Add([.. written]);
            written.Clear();
        }

        Assert.Equal([firstWrite, secondWrite, thirdWrite], writes);
    }

    [Fact]
    public void A_record_queued_while_the_queue_is_written_waits_for_the_next_write_and_a_released_one_is_not_written()
    {
        var queue = new SaveQueue();
        var written = new List<string>();
        var late = new Record("late", written);
        var released = new Record("released", written);
        queue.Add(new Record("first", written) { OnSave = () => queue.Add(late) });
        queue.Add(released);

        Assert.True(queue.Release(released));
        Assert.False(queue.Release(released));
        queue.WriteAll();
        var firstWrite = written.ToArray();
        queue.WriteAll();

        Assert.Equal<string[]>([["first"], ["first", "late"]], [firstWrite, [.. written]]);
    }

    private sealed class Record(string name, List<string> written) : SaveLoadManager.IGameData
    {
        public int FailuresLeft { get; set; }

        public Action? OnSave { get; init; }

        public bool IsInput => false;

        public void Save()
        {
            if (FailuresLeft > 0)
            {
                FailuresLeft--;
                throw new IOException($"{name} cannot be written");
            }

            written.Add(name);
            OnSave?.Invoke();
        }
    }
}
