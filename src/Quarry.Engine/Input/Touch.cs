using System.Numerics;

namespace Quarry.Engine.Input;

/// <summary>One finger in this frame. Positions are pixels from the bottom-left corner of the screen.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
