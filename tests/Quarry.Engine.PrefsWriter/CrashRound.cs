namespace Quarry.Engine.PrefsWriter;

/// <summary>What one round of the writer stores, so a test can tell a whole round from a torn one.</summary>
public static class CrashRound
{
    /// <summary>Enough keys (with long texts) that one save spans several database pages.</summary>
    public const int KeyCount = 64;

    public static string IntKey(int key) => $"count{key}";

    public static string TextKey(int key) => $"text{key}";

    public static string Text(int round) => $"round {round} " + new string('#', 200);
}
