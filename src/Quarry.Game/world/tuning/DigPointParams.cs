/// <summary>Tuning of the dig point.</summary>
public sealed class DigPointParams
{
    /// <summary>Production interval of the dig point, in seconds.</summary>
    public float ProduceCoolTime = 1f;

    /// <summary>Price of opening the area "Digger".</summary>
    public int OpenReqCoins = 0;

    /// <summary>Upgrade levels of the dig point.</summary>
    public List<EnforceParams> EnforceParams = [];
}
