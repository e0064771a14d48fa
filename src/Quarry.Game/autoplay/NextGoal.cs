using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Autoplay;

/// <summary>Where the player should go next and what for; <see cref="GoalKind.None"/> without a target.</summary>
public readonly record struct NextGoal(GoalKind Kind, Component? Target)
{
    public static NextGoal None => default;

    public bool IsNone => Kind == GoalKind.None || Target is null;

    /// <summary>The goal's place on the ground.</summary>
    public Vector3 Where => Target?.Transform.Position ?? Vector3.Zero;
}
