using Quarry.Engine.Core;

namespace Quarry.Engine.Physics;

/// <summary>A volume on a scene object that takes part in trigger overlaps and raycasts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports enter/stay/exit instead of blocking.</summary>
    public bool IsTrigger { get; set; }
}
