/// <summary>The coins on one money pile (by its path, <see cref="WorldPath"/>) and the bundles they were laid in.</summary>
public sealed class KeptCoins
{
    public string Path = string.Empty;

    public int Coins;

    public int Bundles;
}
