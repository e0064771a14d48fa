using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Ui;

/// <summary>
/// Something a canvas draws in its object's rectangle. <see cref="DrawColor"/> is the colour to draw with:
/// <see cref="Color"/> times the tint a button gives its target graphic.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches pointers (and so blocks what lies beneath it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => UiObjects.RectTransformOf(GameObject, ref _rectTransform);

    /// <summary>The colour to draw with, component by component <see cref="Color"/> times the button tint.</summary>
    public Color DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);

    /// <summary>The effect on this graphic's mesh (a <see cref="Shadow"/> on its object while enabled), or none.</summary>
    public IMeshModifier? MeshModifier { get; internal set; }

    /// <summary>Set by a button whose target this is, to show its state.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal override void OnEngineEnable()
    {
        _ = RectTransform;
        Runtime.Ui.MarkOrderDirty();
    }

    internal override void OnEngineDisable() => Runtime.Ui.MarkOrderDirty();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _rectTransform = null;
        Tint = Color.White;
        MeshModifier = null;
    }
}
