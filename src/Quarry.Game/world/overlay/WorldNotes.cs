using System.Globalization;
using System.Text;
using Quarry.Engine.Core;

/// <summary>
/// What the debugging overlay writes over the world, gathered afresh on each <see cref="Refresh"/>: over each work point
/// its work time, its stocks against their caps and who uses it; over each producer its time towards the next item and
/// its stock; over each automatic worker its task, its target and its load.
/// </summary>
public sealed class WorldNotes
{
    /// <summary>World units above its anchor at which a note is written.</summary>
    public const float NOTE_HEIGHT = 2.4f;

    private readonly List<WorldNote> _notes = [];
    private readonly StringBuilder _line = new();

    /// <summary>The notes of the last refresh.</summary>
    public IReadOnlyList<WorldNote> Notes => _notes;

    /// <summary>Gathers the notes of the points, producers and workers live now.</summary>
    public void Refresh()
    {
        _notes.Clear();
        foreach (var space in GameObject.FindObjectsOfType<WorkSpace>())
        {
            _line.Clear().Append(space.GameObject.Name).Append("\nwork ").Append(Seconds(space.WorkerStayTime));
            AppendStocks(space.GameObject);
            _line.Append(" | ").Append(space.UsedHuman is { } user && user.IsAlive() ? user.GameObject.Name : "free");
            Add(space.Transform, NOTE_HEIGHT);
        }

        foreach (var lab in GameObject.FindObjectsOfType<ItemLab>())
        {
            var stock = lab._space.ItemStock;
            _line.Clear().Append(lab.GameObject.Name).Append("\nnext ").Append(Seconds(lab.ProduceCoolTime)).Append('/').Append(Seconds(lab.ProduceInterval))
                .Append(" | stock ").Append(stock.StackNum).Append('/').Append(stock.MaxStack);
            Add(lab.Transform, NOTE_HEIGHT);
        }

        foreach (var worker in GameObject.FindObjectsOfType<AutoWorker>())
        {
            _line.Clear().Append(worker.NowTask).Append(" -> ").Append(worker.Destination is { } target && target.IsAlive() ? target.GameObject.Name : "-")
                .Append(" | ").Append(worker.ItemStock.StackNum).Append('/').Append(worker.ItemStock.MaxStack);
            Add(worker.Transform, NOTE_HEIGHT * 0.8f);
        }
    }

    /// <summary>" | Stone 3/10" for each stock standing on the point itself (on one of its own children).</summary>
    private void AppendStocks(GameObject point)
    {
        var transform = point.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).GameObject.GetComponent<ItemStock>() is { } stock)
            {
                _line.Append(" | ").Append(stock.MyItemType).Append(' ').Append(stock.StackNum).Append('/').Append(stock.MaxStack);
            }
        }
    }

    private void Add(Transform anchor, float height) => _notes.Add(new WorldNote(anchor, height, _line.ToString()));

    private static string Seconds(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture) + "s";
}
