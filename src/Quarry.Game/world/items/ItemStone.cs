/// <summary>The mark of a stone model: its <see cref="Item.Type"/> is <see cref="ItemType.Stone"/> from its creation.</summary>
public sealed class ItemStone : Item
{
    protected override void Awake() => Type = ItemType.Stone;
}
