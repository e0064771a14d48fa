using System.Diagnostics.CodeAnalysis;
/// <summary>The work space where crafting leaves dust, stacked on its item space for characters to carry away.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class DustPoint : WorkSpace
{
    /// <summary>Design time: where the dust is stacked.</summary>
    public ItemSpace _itemSpace = null!;

    private ItemInfo? _dustItemInfo;

    public bool IsCapOver() => _itemSpace.IsCapOver();

    /// <summary>Stacks one dust item; false when the stack is full.</summary>
    public bool ReceiveDust()
    {
        if (_itemSpace.IsCapOver())
        {
            return false;
        }

        if (!_itemSpace.ReceiveItem(_dustItemInfo))
        {
            return false;
        }

        ItemLedger.Record(ItemMove.DustMade);
        return true;
    }

    protected override void Start() => _dustItemInfo = ItemInfos.Last(ItemType.Dust);
}
