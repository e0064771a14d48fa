using Quarry.Engine.Core;

/// <summary>
/// Puts a <see cref="WorldRecord"/> back into the stage: each entry goes to the object at its path once that object
/// is there and has had its first frame (a site opened on restore, a worker hired again and a box row come to life a
/// frame or two after the scene), so its own start-up cannot undo what is restored. A stock is brought to the kept
/// count (within its capacity), a box row fills its first slots, a trolley stands its boxes again and a money pile gets
/// its coins back in as many bundles.
/// </summary>
public sealed class WorldRestore
{
    /// <summary>No damaged count makes more trolley boxes or pile bundles than this.</summary>
    private const int MaxCount = 500;

    private readonly Dictionary<string, KeptItems> _stocks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, KeptItems> _rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, KeptItems> _trolleys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, KeptCoins> _piles = new(StringComparer.Ordinal);
    private readonly List<ItemStock> _foundStocks = [];
    private readonly List<BoxesPoint> _foundRows = [];
    private readonly List<BoxSetPoint> _foundTrolleys = [];
    private readonly List<Moneys> _foundPiles = [];

    public WorldRestore(WorldRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Index(record.Stocks, _stocks);
        Index(record.BoxRows, _rows);
        Index(record.Trolleys, _trolleys);
        foreach (var pile in record.Piles ?? [])
        {
            if (pile?.Path is { } path && pile.Coins > 0)
            {
                _piles[path] = pile;
            }
        }
    }

    /// <summary>Every entry has found its object.</summary>
    public bool IsDone => _stocks.Count + _rows.Count + _trolleys.Count + _piles.Count == 0;

    /// <summary>Restores the entries whose objects under <paramref name="roots"/> are ready now.</summary>
    public void Step(IReadOnlyList<Transform> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        foreach (var root in roots)
        {
            if (root.IsAlive())
            {
                Step(root.GameObject);
            }
        }
    }

    private void Step(GameObject root)
    {
        Found(root, _foundStocks, _stocks, static stock => stock.IsStarted, Refill);
        Found(root, _foundRows, _rows, static row => AllStarted(row), FillRow);
        Found(root, _foundTrolleys, _trolleys, static _ => true, static (trolley, kept) => trolley.StandBoxes(Math.Min(kept.Count, MaxCount)));
        Found(root, _foundPiles, _piles, static _ => true, LayPile);
    }

    private static void Found<T, TKept>(GameObject root, List<T> found, Dictionary<string, TKept> pending, Func<T, bool> ready, Action<T, TKept> restore)
        where T : Component
    {
        if (pending.Count == 0)
        {
            return;
        }

        found.Clear();
        root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var component in found)
        {
            if (ready(component) && pending.Remove(WorldPath.Of(component.Transform), out var kept))
            {
                restore(component, kept);
            }
        }
    }

    private static void Index(List<KeptItems>? entries, Dictionary<string, KeptItems> into)
    {
        foreach (var entry in entries ?? [])
        {
            if (entry?.Path is { } path && entry.Count > 0)
            {
                into[path] = entry;
            }
        }
    }

    private static void Refill(ItemStock stock, KeptItems kept)
    {
        var info = kept.Kind == ItemType.Box ? ItemInfos.Box : ItemInfos.Last(kept.Kind);
        if (info is null || kept.Kind == ItemType.Any || (stock.MyItemType != ItemType.Any && stock.MyItemType != kept.Kind))
        {
            return;
        }

        if (stock.ItemInfo?.Type != kept.Kind)
        {
            while (stock.PopOnStack(ItemType.Null, null, true) is not null)
            {
            }
        }

        stock.SetItemInfo(info);
        while (stock.StackNum > kept.Count)
        {
            stock.PopOnStack(ItemType.Null, null, true);
        }

        while (stock.StackNum < kept.Count && !stock.IsCapOver())
        {
            stock.AddItem();
        }

        if (stock.GetComponentInParent<HumanTemplate>() is { } holder)
        {
            holder.IsHoldItem = stock.StackNum > 0;
            if (kept.Kind == ItemType.Box)
            {
                ShowRocks(stock.Transform);
            }
        }
    }

    /// <summary>A carried box shows its rocks (child 0 of child 0 of its model), as one lifted from the row does.</summary>
    private static void ShowRocks(Transform anchor)
    {
        for (var i = 0; i < anchor.ChildCount; i++)
        {
            var model = anchor.GetChild(i);
            if (model.ChildCount > 0 && model.GetChild(0).ChildCount > 0)
            {
                model.GetChild(0).GetChild(0).GameObject.SetActive(true);
            }
        }
    }

    private static bool AllStarted(BoxesPoint row)
    {
        for (var i = 0; i < row.Count; i++)
        {
            if (row.BoxAt(i) is { IsStarted: false })
            {
                return false;
            }
        }

        return true;
    }

    private static void FillRow(BoxesPoint row, KeptItems kept)
    {
        var filled = row.FilledCount();
        for (var i = 0; i < row.Count && filled < kept.Count; i++)
        {
            if (row.BoxAt(i) is { IsFilled: false } box)
            {
                box.Fill();
                filled++;
            }
        }
    }

    private static void LayPile(Moneys pile, KeptCoins kept)
    {
        if (pile._coins > 0)
        {
            return;
        }

        pile.AddMoneys(kept.Coins);
        for (var bundle = 1; bundle < Math.Min(kept.Bundles, MaxCount); bundle++)
        {
            pile.AddMoneys(0);
        }
    }
}
