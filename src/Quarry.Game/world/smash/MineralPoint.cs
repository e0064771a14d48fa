using System.Diagnostics.CodeAnalysis;

/// <summary>The work area whose outflow point holds the smashed minerals; characters standing there take them away.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MineralPoint : WorkArea
{
    /// <summary>Design time: the outflow point whose stock holds the minerals.</summary>
    public ItemSpace _itemSpace = null!;

    private ItemInfo? _mineralItemInfo;

    public ItemSpace ItemSpace => _itemSpace;

    public bool IsCapOver() => _itemSpace.IsCapOver();

    /// <summary>Adds one mineral; false when the stock is full (counting a mineral on its way to a character) or holds another kind.</summary>
    public bool ReceiveMineral() => !IsCapOver() && _itemSpace.ReceiveItem(_mineralItemInfo);

    protected override void Start() => _mineralItemInfo = ItemInfos.Last(ItemType.Mineral);
}
