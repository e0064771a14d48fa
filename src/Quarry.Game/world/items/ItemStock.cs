using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A visible stack of items: a count with a capacity, the kind it accepts, the tuning entry of the items it
/// holds and one model per item under this object: one vertical column, or, with a <see cref="ColumnHeight"/>,
/// short columns standing in rows of <see cref="ROW_LENGTH"/> (the first on the origin, the next to its right, then
/// its left; row after row along +z). Items move between stocks by one pop
/// and one add; a model added after <see cref="ArriveFrom"/> flies in from that point.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ItemStock : EngineBehaviour
{
    /// <summary>Design time: the capacity.</summary>
    public int _maxStack;

    /// <summary>Design time: the stock's own kind; <see cref="ItemType.Any"/> accepts every kind.</summary>
    public ItemType _itemType;

    /// <summary>Columns in one row of a stock drawn in rows.</summary>
    public const int ROW_LENGTH = 3;

    /// <summary>Distance between two columns of a stock drawn in rows.</summary>
    public const float COLUMN_SPACING = 0.45f;

    private int _stackedNum;
    private int _stackLevel;
    private int _maxStackLevel = 1;
    private ItemInfo? _itemInfo;

    /// <summary>The placed models, bottom first. Kept here rather than read from the children, whose removal waits for the end of the frame.</summary>
    private readonly List<GameObject> _models = [];
    private readonly ItemFlights _flights = new();
    private Vector3? _arrivalPoint;

    public int MaxStack
    {
        get => _maxStack;
        set
        {
            _maxStack = value;
            _maxStackLevel = value;
        }
    }

    /// <summary>The number of items held; writing it changes no models.</summary>
    public int StackNum
    {
        get => _stackedNum;
        set => _stackedNum = value;
    }

    public ItemInfo? ItemInfo => _itemInfo;

    /// <summary>Items in one column before the next column starts; 0 (the default) draws one column of any height.</summary>
    public int ColumnHeight { get; set; }

    public ItemType MyItemType => _itemType;

    /// <summary>The number of item models placed.</summary>
    public int ModelCount => _models.Count;

    /// <summary>The world position of the top model, or of the stock's origin when it holds none.</summary>
    public Vector3 TopPosition => _models.Count > 0 ? _models[^1].Transform.Position : Transform.Position;

    public bool IsStackedItem() => _stackedNum > 0;

    public bool IsCapOver() => _stackedNum >= _maxStack;

    /// <summary>Whether <see cref="PopOnStack"/> would hand an item to a receiver of kind <paramref name="receiverType"/> holding <paramref name="held"/>.</summary>
    public bool CanGive(ItemType receiverType, ItemInfo? held) => _stackedNum > 0 && Matches(receiverType, held);

    /// <summary>Takes on <paramref name="info"/> when the own kind is <see cref="ItemType.Any"/> or equals its kind.</summary>
    public void SetItemInfo(ItemInfo info)
    {
        if (_itemType == ItemType.Any || _itemType == info.Type)
        {
            _itemInfo = info;
        }
    }

    public bool IsEnableStack(ItemInfo? info)
    {
        if (info is null)
        {
            return true;
        }

        if (IsCapOver())
        {
            return false;
        }

        return info.Type == _itemType || _itemType == ItemType.Any || _stackedNum == 0;
    }

    /// <summary>The next model placed flies in from <paramref name="worldPoint"/> instead of appearing in its slot.</summary>
    public void ArriveFrom(Vector3 worldPoint) => _arrivalPoint = worldPoint;

    /// <summary>Adds one item; callers test the capacity first.</summary>
    public void AddItem()
    {
        _stackedNum += 1;
        if (IsLevelBoundary(_stackedNum))
        {
            AdjustItemVisual(true);
            _stackLevel += 1;
        }

        _arrivalPoint = null;
    }

    /// <summary>
    /// Removes one item for a receiver of kind <paramref name="recieverType"/> holding <paramref name="receiversHoldItemInfo"/>:
    /// none (and no change) unless forced, the receiver holds this very entry (or, for an <see cref="ItemType.Any"/>
    /// receiver, an <see cref="ItemType.Any"/> entry), and the stock is not empty. The stock keeps its entry when it empties.
    /// </summary>
    public ItemInfo? PopOnStack(ItemType recieverType, ItemInfo? receiversHoldItemInfo, bool isPassForce)
    {
        if (!isPassForce && !Matches(recieverType, receiversHoldItemInfo))
        {
            return null;
        }

        if (_stackedNum <= 0)
        {
            return null;
        }

        _stackedNum -= 1;
        if (CheckSwitchLv())
        {
            _stackLevel = Math.Max(_stackLevel - 1, 0);
            AdjustItemVisual(false);
        }

        return _itemInfo;
    }

    internal bool CheckSwitchLv() => _stackedNum == 0 || IsLevelBoundary(_stackedNum);

    /// <summary>Places one model on top of the column, or removes the top one.</summary>
    internal void AdjustItemVisual(bool isAdded)
    {
        if (isAdded)
        {
            PlaceModel();
        }
        else if (_models.Count > 0)
        {
            var top = _models[^1];
            _models.RemoveAt(_models.Count - 1);
            _flights.Forget(top);
            Destroy(top);
        }
    }

    protected override void Start()
    {
        _maxStackLevel = _maxStack;
        _itemInfo = ItemInfos.Last(_itemType) ?? _itemInfo;
    }

    protected override void Update() => _flights.Step(Transform);

    private bool Matches(ItemType recieverType, ItemInfo? held)
    {
        if (ReferenceEquals(held, _itemInfo))
        {
            return true;
        }

        return recieverType == ItemType.Any && held is { Type: ItemType.Any };
    }

    /// <summary>Where model <paramref name="index"/> (from the first) stands, each <paramref name="step"/> above the one below it.</summary>
    private Vector3 Slot(int index, float step)
    {
        if (ColumnHeight <= 0)
        {
            return new Vector3(0f, index * step, 0f);
        }

        var column = index / ColumnHeight;
        var place = column % ROW_LENGTH;
        var x = place == 0 ? 0f : (place % 2 == 1 ? 1 : -1) * ((place + 1) / 2) * COLUMN_SPACING;
        return new Vector3(x, (index % ColumnHeight) * step, (column / ROW_LENGTH) * COLUMN_SPACING);
    }

    private bool IsLevelBoundary(int count)
    {
        var per = _maxStackLevel == 0 ? 0 : _maxStack / _maxStackLevel;
        return per > 0 ? count % per == 0 : count == 0;
    }

    private void PlaceModel()
    {
        if (_itemInfo is null || ItemModels.Find(_itemInfo.Template) is not { } template)
        {
            return;
        }

        var model = template.Instantiate(Transform);
        var slot = Slot(_models.Count, _itemInfo.Offset.Y);
        model.Transform.LocalPosition = slot;
        _models.Add(model);
        if (_arrivalPoint is { } from)
        {
            _flights.Launch(model, from, slot);
        }
    }
}
