/// <summary>Pacing shared by the item exchange points.</summary>
public static class ItemTransfer
{
    /// <summary>Pause after each handed item, in milliseconds of game time (after a one-frame wait).</summary>
    public const int INTERVAL_MS = 300;
}
