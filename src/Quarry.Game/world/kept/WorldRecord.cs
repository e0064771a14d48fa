/// <summary>
/// What a player can see lying in the stage, kept between runs as one typed record per stage: the items in every
/// stock (the points' stocks and storages, the player's stack; the workers' loads handed back), the filled boxes of each box row,
/// the boxes on each trolley and the coins on each money pile. Each entry names its object by its path in the stage.
/// A record of a newer <see cref="Version"/> than <see cref="CURRENT_VERSION"/> is not read.
/// </summary>
public sealed class WorldRecord
{
    /// <summary>The version this build writes and reads.</summary>
    public const int CURRENT_VERSION = 1;

    /// <summary>The version the record was written in.</summary>
    public int Version = CURRENT_VERSION;

    /// <summary>Stocks holding items.</summary>
    public List<KeptItems> Stocks = [];

    /// <summary>Box rows holding filled boxes (the count; they fill from the first slot).</summary>
    public List<KeptItems> BoxRows = [];

    /// <summary>Trolleys with boxes set down on them.</summary>
    public List<KeptItems> Trolleys = [];

    /// <summary>Money piles holding coins.</summary>
    public List<KeptCoins> Piles = [];
}
