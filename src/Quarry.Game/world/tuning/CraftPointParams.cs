/// <summary>Tuning of the craft space.</summary>
public sealed class CraftPointParams
{
    /// <summary>Price of opening the area "CraftSpace".</summary>
    public int OpenReqCoins = 0;

    /// <summary>Upgrade levels of the craft space.</summary>
    public List<EnforceParams> EnforceParams = [];
}
