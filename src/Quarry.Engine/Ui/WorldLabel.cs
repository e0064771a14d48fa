using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Ui;

/// <summary>
/// A text shown at a point of the world, always facing the camera, centred on that point. Its size is the height
/// of a line in world units, so it shrinks with distance like the objects around it.
/// </summary>
public sealed class WorldLabel : Behaviour
{
    private string _content = string.Empty;

    /// <summary>The text shown; none counts as empty. Lines break at '\n'.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? string.Empty;
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>A rim drawn around each glyph so the text reads on any ground; none when fully transparent.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>World-space offset of the text from the object's position.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 WorldPosition => Transform.Position + Offset;

    /// <summary>
    /// Where the camera shows the label: the screen point of its centre (pixels from the bottom-left) and the
    /// height of a line in screen pixels. False when the label is not in front of the camera.
    /// </summary>
    public bool TryGetScreenPlacement(Camera camera, out Vector2 screenPoint, out float lineHeight) =>
        Billboard.TryPlace(camera, WorldPosition, Size, out screenPoint, out lineHeight);

    internal override void OnEngineEnable() => Runtime.Ui.WorldLabelList.Add(this);

    internal override void OnEngineDisable() => Runtime.Ui.WorldLabelList.Remove(this);
}
