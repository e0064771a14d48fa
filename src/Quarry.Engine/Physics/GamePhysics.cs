using Quarry.Engine.Rendering;

namespace Quarry.Engine.Physics;

/// <summary>Queries against the colliders of the running engine (every enabled box and sphere, triggers included).</summary>
public static class GamePhysics
{
    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> (unlimited by default).</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        EngineRuntime.Current.Physics.Raycast(ray, maxDistance, out hit);
}
