using Quarry.Engine.App;

/// <summary>
/// How many times each <see cref="ItemMove"/> has happened since the runtime started, so the items of the chain can
/// be accounted for: every stone made is in a stock, smashed or packed; every mineral smashed is in a stock or
/// crafted; every dust item made is in a stock or trashed; every box packed is in the row, carried, on a trolley or
/// collected.
/// </summary>
public static class ItemLedger
{
    private static readonly int[] _counts = new int[Enum.GetValues<ItemMove>().Length];

    static ItemLedger() => StaticResets.Register(static () => Array.Clear(_counts));

    public static void Record(ItemMove move) => _counts[(int)move]++;

    public static int Count(ItemMove move) => _counts[(int)move];
}
