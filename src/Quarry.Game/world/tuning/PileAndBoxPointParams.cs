/// <summary>Tuning of the pile point.</summary>
public sealed class PileAndBoxPointParams
{
    /// <summary>Work time per item at the pile point, in seconds.</summary>
    public float PileWorkTime = 2f;

    /// <summary>Price of opening "PileAndBoxSpace".</summary>
    public int OpenReqCoins = 0;

    /// <summary>Upgrade levels of the pile point.</summary>
    public List<EnforceParams> EnforceParams = [];
}
