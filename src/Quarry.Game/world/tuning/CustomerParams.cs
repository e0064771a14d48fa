/// <summary>Tuning of the customers.</summary>
public sealed class CustomerParams
{
    /// <summary>Most customers in the queue.</summary>
    public int MaxSpawnNums = 10;

    /// <summary>Interval between customer spawns, in seconds.</summary>
    public float SpawnDuration = 3f;

    /// <summary>Time a customer spends at a craft point, in seconds.</summary>
    public float CraftTime = 1f;

    /// <summary>Coins dropped for each craft.</summary>
    public int RewardCoins = 10;
}
