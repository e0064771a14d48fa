using System.Numerics;

namespace Quarry.Engine.Rendering;

/// <summary>Where a camera shows something drawn facing the screen at a world point, with a height in world units.</summary>
public static class Billboard
{
    /// <summary>
    /// The screen point (pixels from the bottom-left) of <paramref name="world"/> and the screen height of
    /// <paramref name="size"/> world units there; false when the point is not in front of the camera.
    /// </summary>
    public static bool TryPlace(Camera camera, Vector3 world, float size, out Vector2 screenPoint, out float height)
    {
        var point = camera.WorldToScreenPoint(world);
        if (point.Z < camera.NearClip)
        {
            screenPoint = default;
            height = 0f;
            return false;
        }

        var viewHeight = camera.Viewport.Height * camera.Runtime.Screen.Height;
        var pixelsPerUnit = viewHeight / (2f * point.Z * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
        screenPoint = new Vector2(point.X, point.Y);
        height = size * pixelsPerUnit;
        return true;
    }
}
