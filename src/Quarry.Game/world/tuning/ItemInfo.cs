using System.Numerics;

/// <summary>How one item kind looks when carried: its model and the step between stacked models.</summary>
public sealed class ItemInfo
{
    public ItemType Type = ItemType.Null;

    /// <summary>The name of the model template instantiated for one item of this kind.</summary>
    public string Template = string.Empty;

    /// <summary>Position offset of each stacked model.</summary>
    public Vector3 Offset;
}
