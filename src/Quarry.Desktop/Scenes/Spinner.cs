using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;

namespace Quarry.Desktop.Scenes;

/// <summary>Turns its object around the world's up axis at a steady rate (degrees per second of game time).</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected internal override void Update() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * GameTime.DeltaTime * MathF.PI / 180f) * Transform.Rotation;
}
