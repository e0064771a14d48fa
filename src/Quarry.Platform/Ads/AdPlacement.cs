namespace Quarry.Platform.Ads;

/// <summary>A placement of the mediation dashboard with the reward it grants.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount)
{
    public override string ToString() => $"{PlacementName} ({RewardAmount} {RewardName})";
}
