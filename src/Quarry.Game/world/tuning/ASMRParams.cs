/// <summary>Tuning of the smash point.</summary>
public sealed class ASMRParams
{
    /// <summary>Time the smash point takes for one stone, in seconds; only the whole seconds count.</summary>
    public float NotWorkingGeneTime = 1f;

    /// <summary>Coins of the money bundle made with each smashed stone.</summary>
    public int AddCoins = 10;

    /// <summary>Not read by the game.</summary>
    public int MaxStackNums = 10;
}
