namespace Quarry.Game.ProgressWriter;

/// <summary>The stored part of <see cref="Progress"/>.</summary>
public sealed class ProgressRecord
{
    public int Count;
    public long Time;
    public List<int> History = [];

    /// <summary>The history ends with the count and climbs by one, as every write leaves it.</summary>
    public bool IsWhole() =>
        History.Count > 0 && History[^1] == Count && History.Zip(History.Skip(1)).All(pair => pair.Second == pair.First + 1);
}
