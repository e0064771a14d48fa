namespace Quarry.Engine.Rendering;

/// <summary>
/// Built-in meshes, each centred on its object's origin: a unit cube; a sphere of diameter 1; a cylinder of
/// diameter 1 and height 1; a capsule of diameter 1 and height 2; a 1x1 plane lying in XZ, facing +Y.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
}
