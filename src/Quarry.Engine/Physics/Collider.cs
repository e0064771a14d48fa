using Quarry.Engine.Core;

namespace Quarry.Engine.Physics;

/// <summary>
/// A volume on a scene object that takes part in trigger overlaps and raycasts. It follows its object's
/// world placement (position, rotation and scale) and is part of the world while it is enabled on an
/// active object.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports enter/stay/exit instead of blocking.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world volume as of the last <see cref="RefreshShape"/>.</summary>
    internal WorldShape Shape;

    private int _shapeVersion = -1;

    /// <summary>Fresh for every registration with the world, so a collider that comes back counts as new; 0 outside the world.</summary>
    internal int WorldId { get; set; }

    /// <summary>The volume in world space for the object's current placement.</summary>
    internal abstract WorldShape ComputeWorldShape();

    /// <summary>Brings <see cref="Shape"/> up to date, recomputing it only when the object moved or the volume changed.</summary>
    internal void RefreshShape()
    {
        var version = Transform.WorldVersion;
        if (version != _shapeVersion)
        {
            Shape = ComputeWorldShape();
            _shapeVersion = version;
        }
    }

    /// <summary>The local volume changed: the next refresh recomputes the world one.</summary>
    private protected void InvalidateShape() => _shapeVersion = -1;

    internal override void OnEngineEnable() => Runtime.Physics.Add(this);

    internal override void OnEngineDisable() => Runtime.Physics.Remove(this);

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        WorldId = 0;
        _shapeVersion = -1;
    }
}
