/// <summary>Tuning of the miners.</summary>
public sealed class MinerParams
{
    /// <summary>Interval between miner spawns, in seconds.</summary>
    public float SpawnDuration = 3f;

    /// <summary>Most miners.</summary>
    public int MaxSpawnNums = 5;

    /// <summary>Coins of the money bundle made for each collected box.</summary>
    public int RewardCoins = 10;
}
