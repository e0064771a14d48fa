using System.Diagnostics.CodeAnalysis;
/// <summary>One opening of the reward screen: the wallet it shows and the coin amount it multiplies.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
internal sealed class RewardRecord
{
    /// <summary>The wallet when the screen opened; the new wallet once the boost is confirmed.</summary>
    public int walletCoins;

    /// <summary>The coin amount the screen was opened with.</summary>
    public int ingameConins;

    /// <summary>This opening has moved the game to the next stage (it does so once, whatever the video does).</summary>
    public bool IsStageAdvanced { get; set; }
}
