using System.Numerics;

namespace Quarry.Game.Scenes.Main;

/// <summary>One entry of the stage layout: what stands there, the centre of its pad on the ground and the pad's ground size (x, z).</summary>
public sealed record StagePlace(string Name, Vector3 Position, Vector2 Size);
