/// <summary>Pacing shared by the points that move boxes between the box row, the characters and the trolley.</summary>
public static class BoxTransfer
{
    /// <summary>Pause at the end of each box transfer, in milliseconds of game time.</summary>
    public const int INTERVAL_MS = 200;
}
