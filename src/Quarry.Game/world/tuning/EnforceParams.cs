/// <summary>One upgrade level: its price and what it adds.</summary>
public sealed class EnforceParams
{
    /// <summary>Price of this upgrade level.</summary>
    public int ReqCoins = 100;

    /// <summary>Increase of the stock capacity at this level.</summary>
    public int UpMaxStock = 5;

    /// <summary>Decrease of the work or production time at this level, in seconds.</summary>
    public float UpSpeed = 0.1f;
}
