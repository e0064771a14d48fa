/// <summary>Tuning of the customer service counter.</summary>
public sealed class CustomerServicePointParams
{
    /// <summary>Work time at the customer service point, in seconds.</summary>
    public float CusServiceWorkTime = 2f;

    /// <summary>Price of opening "ServiceSpace".</summary>
    public int OpenReqCoins = 0;

    /// <summary>Upgrade levels of the customer service point.</summary>
    public List<EnforceParams> EnforceParams = [];
}
