namespace Quarry.Engine.Core;

/// <summary>Liveness tests that treat a destroyed object like a missing one.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the object exists and no destruction was requested for it.</summary>
    public static bool IsAlive(this EngineObject? target) => target is not null && !target.IsDestroyed;
}
