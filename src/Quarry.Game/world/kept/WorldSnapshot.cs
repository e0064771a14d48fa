using Quarry.Engine.Core;

/// <summary>
/// Takes a <see cref="WorldRecord"/> of what lies in the stage under the given roots: stocks holding items (customers'
/// purchases left out: customers start their rounds afresh), box rows' filled boxes (a box still reserved by a piling
/// is empty: its stone is still in the storage), trolleys' boxes and money piles' coins. The lists and the objects'
/// paths are kept from one snapshot to the next.
/// </summary>
public sealed class WorldSnapshot
{
    private readonly WorldRecord _record = new();
    private readonly List<ItemStock> _stocks = [];
    private readonly List<BoxesPoint> _rows = [];
    private readonly List<BoxSetPoint> _trolleys = [];
    private readonly List<Moneys> _piles = [];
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
        foreach (var stock in _stocks)
        {
            if (stock.StackNum > 0 && stock.ItemInfo is { } info && info.Type != ItemType.Any && stock.GetComponentInParent<Customer>() is null)
            {
                _record.Stocks.Add(new KeptItems { Path = PathOf(stock), Kind = info.Type, Count = stock.StackNum });
            }
        }

        foreach (var row in _rows)
        {
            if (row.FilledCount() is var filled and > 0)
            {
                _record.BoxRows.Add(new KeptItems { Path = PathOf(row), Kind = ItemType.Box, Count = filled });
            }
        }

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

            root.GameObject.GetComponentsInChildren(_stocks, includeInactive: true);
            root.GameObject.GetComponentsInChildren(_rows, includeInactive: true);
            root.GameObject.GetComponentsInChildren(_trolleys, includeInactive: true);
            root.GameObject.GetComponentsInChildren(_piles, includeInactive: true);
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
