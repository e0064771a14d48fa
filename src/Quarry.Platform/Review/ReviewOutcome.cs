namespace Quarry.Platform.Review;

/// <summary>How the player left the review flow (the game does not act on it).</summary>
public enum ReviewOutcome
{
    Rated,
    Dismissed,
}
