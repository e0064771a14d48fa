/// <summary>A character that carries items to and from the exchange points.</summary>
public class Worker : HumanTemplate
{
    /// <summary>
    /// Takes one item off the stack for a receiver of kind <paramref name="type"/> holding <paramref name="holdInfo"/>;
    /// an emptied stack goes back to the neutral entry and holds nothing.
    /// </summary>
    public ItemInfo? PopOnStack(ItemType type, ItemInfo? holdInfo)
    {
        var info = _itemStock.PopOnStack(type, holdInfo, false);
        if (!_itemStock.IsStackedItem())
        {
            ResetToNeutralItem();
        }

        return info;
    }

    public ItemInfo? HoldItemInfo() => _itemStock.ItemInfo;

    /// <summary>Whether the character takes one more item of <paramref name="kind"/> it has room for; a player always does.</summary>
    public virtual bool WantsMore(ItemType kind) => true;

    public ItemType MyItemType() => _itemStock.MyItemType;

    /// <summary>
    /// Puts one item of <paramref name="itemInfo"/> on the stack: refused when the stack is full, or holds another
    /// kind and accepts only its own. An empty stack takes on the entry first; an absent entry is added without tests.
    /// </summary>
    public bool ObtainItem(ItemInfo? itemInfo)
    {
        if (!_itemStock.IsStackedItem() && itemInfo is not null)
        {
            _itemStock.SetItemInfo(itemInfo);
        }

        if (itemInfo is not null)
        {
            if (_itemStock.IsCapOver())
            {
                return false;
            }

            if (itemInfo.Type != _itemStock.MyItemType && _itemStock.IsStackedItem() && _itemStock.MyItemType != ItemType.Any)
            {
                return false;
            }
        }

        _itemStock.AddItem();
        IsHoldItem = true;
        ItemObtained();
        return true;
    }

    /// <summary>Called after an item has landed on the stack.</summary>
    protected virtual void ItemObtained()
    {
    }

    public bool IsCapOver() => _itemStock.IsCapOver();

    public bool IsStackedItem() => _itemStock.IsStackedItem();
}
