using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Autoplay;

/// <summary>
/// One thing the scripted player walks to do: where to stand, and when it is done beyond the usual rule (once
/// there, nothing has changed for a while: no item moved, no coin was paid or collected and the errand's own
/// <see cref="Progress"/>, when it has one, stood still).
/// </summary>
public sealed record AutoErrand(string What, Component Target, Vector3 Where, Func<bool> IsDone)
{
    /// <summary>A count that moves while the errand is being done (the goods left on a counter); none: only the player's own counts.</summary>
    public Func<int>? Progress { get; init; }

    public bool IsGone => !Target.IsAlive() || !Target.GameObject.ActiveInHierarchy;
}
