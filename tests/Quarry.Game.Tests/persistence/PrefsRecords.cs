namespace Quarry.Game.Tests.Persistence;

public enum Tier
{
    Bronze,
    Gold,
}

/// <summary>A record with one member of every kind the record text handles.</summary>
public sealed class SampleRecord
{
    public int Count;
    public string? Title;
    public float Ratio;
    public bool IsOn;
    public Tier Tier;
    public long Stamp;
    public SampleChild? Child;
    public List<int> Scores = [];

    public string Label { get; set; } = "label";
}

public sealed class SampleChild
{
    public string Name = string.Empty;
}

/// <summary>A second record type, to show that stored text cannot make the reader build another type.</summary>
public sealed class OtherRecord
{
    public string Secret = "other";
}
