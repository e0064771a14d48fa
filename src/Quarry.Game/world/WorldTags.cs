/// <summary>The tags by which world objects recognise each other.</summary>
public static class WorldTags
{
    public const string PLAYER = "Player";
    public const string WORKER = "Worker";
    public const string CUSTOMER = "Customer";
    public const string MINER = "Miner";
    public const string IN_GAME = "InGame";
    public const string BYE_POINT = "ByePoint";

    /// <summary>The characters the exchange points serve: the player's and the automatic workers.</summary>
    public static bool IsWorkerTag(string tag) => tag == PLAYER || tag == WORKER;
}
