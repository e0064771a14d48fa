/// <summary>Items held by one object of the stage: its path (<see cref="WorldPath"/>), their kind and how many.</summary>
public sealed class KeptItems
{
    public string Path = string.Empty;

    public ItemType Kind;

    public int Count;
}
