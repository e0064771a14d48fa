namespace Quarry.Game.Autoplay;

/// <summary>What the player does at the next goal's place.</summary>
public enum GoalKind
{
    /// <summary>Nothing to point at.</summary>
    None = 0,

    /// <summary>Put down what is carried.</summary>
    Deliver = 1,

    /// <summary>Pay for the next area's gate.</summary>
    Open = 2,

    /// <summary>Pick up the coins of a money pile.</summary>
    Collect = 3,

    /// <summary>Stand at a counter or a trolley while it sells.</summary>
    Serve = 4,

    /// <summary>Take items from a point of the chain.</summary>
    Fetch = 5,

    /// <summary>Pay for an upgrade or a hire.</summary>
    Buy = 6,
}
