/// <summary>Tuning of the non-player characters and of hiring workers.</summary>
public sealed class MobParams
{
    /// <summary>Walking speed of every non-player character, in units a second.</summary>
    public float MoveSpeed = 2f;

    /// <summary>Number of automatic workers that can be bought.</summary>
    public int MaxSpawnNum = 0;

    /// <summary>Price of buying an automatic worker.</summary>
    public EnforceParams EnforceParams = new();
}
