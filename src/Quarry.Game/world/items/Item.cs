using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The kind of item an item model shows; set by the model's template. Nothing in play reads it.</summary>
public class Item : EngineBehaviour
{
    private ItemType _type;

    public ItemType Type
    {
        get => _type;
        set => _type = value;
    }
}
