/// <summary>Tuning of the trolley collect point.</summary>
public sealed class TrolleyCollectPointParams
{
    /// <summary>Work time at the collect point, in seconds.</summary>
    public float SailWorkTime = 2f;

    /// <summary>Price of opening "TrolleyCollectSpace".</summary>
    public int OpenReqCoins = 0;

    /// <summary>Upgrade levels of the collect point.</summary>
    public List<EnforceParams> EnforceParams = [];
}
