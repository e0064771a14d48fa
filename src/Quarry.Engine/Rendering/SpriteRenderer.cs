using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Engine.Rendering;

/// <summary>
/// A 2D sprite at its object's world position, always facing the camera, drawn over the 3D picture and under the UI.
/// Its height is given in world units (the width follows the sprite's proportions); sprites draw in ascending
/// <see cref="SortingOrder"/>, so a higher order lies on top. No sprite draws nothing.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>The content path of the sprite (a PNG without its extension), or none.</summary>
    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The sprite's height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    /// <summary>Where the camera shows the sprite's centre and how tall, in screen pixels; false when it is behind the camera.</summary>
    public bool TryGetScreenPlacement(Camera camera, out Vector2 screenPoint, out float height) =>
        Billboard.TryPlace(camera, Transform.Position, Size * Transform.LossyScale.Y, out screenPoint, out height);

    internal override void OnEngineEnable() => Runtime.Rendering.SpriteRenderers.Add(this);

    internal override void OnEngineDisable() => Runtime.Rendering.SpriteRenderers.Remove(this);
}
