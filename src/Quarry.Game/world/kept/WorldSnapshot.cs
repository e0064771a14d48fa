using Quarry.Engine.Core;

/// <summary>
/// Takes a <see cref="WorldRecord"/> of what lies in the stage under the given roots: stocks holding items (customers'
/// purchases left out: customers start their rounds afresh), box rows' filled boxes (a box still reserved by a piling
/// is empty: its stone is still in the storage), trolleys' boxes and money piles' coins. What the automatic workers
/// carry is handed back to where it came from (stones to the dig point, minerals to the mineral point, dust to the dust
/// points, boxes to the box rows) as far as those have room: a worker starts its rounds afresh with empty hands, as its
/// errand is not kept. The lists and the objects' paths are kept from one snapshot to the next.
/// </summary>
public sealed class WorldSnapshot
{
    private readonly WorldRecord _record = new();
    private readonly List<ItemStock> _stocks = [];
    private readonly List<BoxesPoint> _rows = [];
    private readonly List<BoxSetPoint> _trolleys = [];
    private readonly List<Moneys> _piles = [];
    private readonly List<Component> _components = [];
    private readonly int[] _carried = new int[Enum.GetValues<ItemType>().Length];
    private readonly Dictionary<Component, string> _paths = new(ReferenceEqualityComparer.Instance);

    /// <summary>The world under <paramref name="roots"/> now; the same record object each time, filled afresh.</summary>
    public WorldRecord Take(IReadOnlyList<Transform> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        _record.Version = WorldRecord.CURRENT_VERSION;
        _record.Stocks.Clear();
        _record.BoxRows.Clear();
        _record.Trolleys.Clear();
        _record.Piles.Clear();
        Collect(roots);
        Array.Clear(_carried);
        foreach (var stock in _stocks)
        {
            if (stock.StackNum <= 0 || stock.ItemInfo is not { Type: not ItemType.Any } info || stock.GetComponentInParent<Customer>() is not null)
            {
                continue;
            }

            if (stock.GetComponentInParent<AutoWorker>() is not null)
            {
                _carried[(int)info.Type] += stock.StackNum;
                continue;
            }

            _record.Stocks.Add(new KeptItems { Path = PathOf(stock), Kind = info.Type, Count = stock.StackNum });
        }

        foreach (var row in _rows)
        {
            if (row.FilledCount() is var filled and > 0)
            {
                _record.BoxRows.Add(new KeptItems { Path = PathOf(row), Kind = ItemType.Box, Count = filled });
            }
        }

        HandBack(ItemType.Stone, HumanTemplate.DIG_POINT_NAME);
        HandBack(ItemType.Mineral, HumanTemplate.MINERAL_POINT_NAME);
        HandBack(ItemType.Dust, HumanTemplate.DUST_POINT_NAME);
        HandBackBoxes();

        foreach (var trolley in _trolleys)
        {
            if (trolley.SettedBoxes > 0)
            {
                _record.Trolleys.Add(new KeptItems { Path = PathOf(trolley), Kind = ItemType.Box, Count = trolley.SettedBoxes });
            }
        }

        foreach (var pile in _piles)
        {
            if (pile._coins > 0)
            {
                _record.Piles.Add(new KeptCoins { Path = PathOf(pile), Coins = pile._coins, Bundles = Math.Max(1, pile.BundleCount) });
            }
        }

        return _record;
    }

    /// <summary>What the workers carry of <paramref name="kind"/> goes back, as far as there is room, to the stocks of the points named <paramref name="source"/>.</summary>
    private void HandBack(ItemType kind, string source)
    {
        ref var left = ref _carried[(int)kind];
        foreach (var stock in _stocks)
        {
            if (left == 0)
            {
                return;
            }

            if (stock.Transform.Parent?.GameObject.Name == source && (stock.MyItemType == kind || stock.MyItemType == ItemType.Any)
                && (stock.StackNum == 0 || stock.ItemInfo?.Type == kind))
            {
                var room = Math.Min(left, stock.MaxStack - stock.StackNum);
                if (room > 0)
                {
                    Entry(_record.Stocks, PathOf(stock), kind).Count += room;
                    left -= room;
                }
            }
        }
    }

    /// <summary>The boxes the workers carry go back into the empty slots of the box rows.</summary>
    private void HandBackBoxes()
    {
        ref var left = ref _carried[(int)ItemType.Box];
        foreach (var row in _rows)
        {
            var room = Math.Min(left, row.Count - row.FilledCount());
            if (room > 0)
            {
                Entry(_record.BoxRows, PathOf(row), ItemType.Box).Count += room;
                left -= room;
            }
        }
    }

    private static KeptItems Entry(List<KeptItems> entries, string path, ItemType kind)
    {
        foreach (var entry in entries)
        {
            if (string.Equals(entry.Path, path, StringComparison.Ordinal))
            {
                return entry;
            }
        }

        var added = new KeptItems { Path = path, Kind = kind };
        entries.Add(added);
        return added;
    }

    private void Collect(IReadOnlyList<Transform> roots)
    {
        _stocks.Clear();
        _rows.Clear();
        _trolleys.Clear();
        _piles.Clear();
        foreach (var root in roots)
        {
            if (!root.IsAlive())
            {
                continue;
            }

            Gather(root);
        }
    }

    /// <summary>One depth-first walk of <paramref name="at"/> and its descendants, active or not, sorting the kept kinds into their lists.</summary>
    private void Gather(Transform at)
    {
        _components.Clear();
        at.GameObject.GetComponents(_components);
        foreach (var component in _components)
        {
            Keep(component, _stocks);
            Keep(component, _rows);
            Keep(component, _trolleys);
            Keep(component, _piles);
        }

        for (var i = 0; i < at.ChildCount; i++)
        {
            Gather(at.GetChild(i));
        }
    }

    private static void Keep<T>(Component component, List<T> kind)
        where T : class
    {
        if (component is T match)
        {
            kind.Add(match);
        }
    }

    private string PathOf(Component component)
    {
        if (!_paths.TryGetValue(component, out var path))
        {
            path = WorldPath.Of(component.Transform);
            _paths[component] = path;
        }

        return path;
    }
}
