namespace Quarry.Desktop.Rendering;

/// <summary>
/// One point of a mesh-of-revolution profile: radius and height, with the outward normal's radial and
/// vertical parts. <see cref="Break"/> starts a new strip, so two points can share a place with hard normals.
/// </summary>
public readonly record struct ProfilePoint(float Radius, float Height, float NormalRadial, float NormalUp, bool Break = false);
