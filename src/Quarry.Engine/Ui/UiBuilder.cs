using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Engine.Ui;

/// <summary>
/// Builds UI objects with their placement given by name, for scene builders and tests:
/// <c>UiBuilder.Rect("Title", parent: canvas, anchor: new(0.5f, 1f), pivot: new(0.5f, 1f), size: new(600, 120))</c>.
/// Values left out keep the <see cref="RectTransform"/> defaults: anchors and pivot at the centre, no offset,
/// 100x100 design pixels. <c>anchor</c> sets both anchors at once; <see cref="Stretch"/> spans the parent.
/// </summary>
public static class UiBuilder
{
    /// <summary>The anchors that stretch a rectangle over its whole parent (with a zero size it fills it exactly).</summary>
    public static (Vector2 Min, Vector2 Max) Stretch => (Vector2.Zero, Vector2.One);

    /// <summary>A new root object with a canvas.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, bool isModal = false)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.IsModal = isModal;
        return canvas;
    }

    /// <summary>A new child object of <paramref name="parent"/> with a RectTransform placed in design pixels.</summary>
    /// <param name="name">The object's name.</param>
    /// <param name="parent">The object to create it under.</param>
    /// <param name="anchor">Both anchors at one point; not together with <paramref name="anchors"/>.</param>
    /// <param name="anchors">The lower-left and upper-right anchors, such as <see cref="Stretch"/>.</param>
    /// <param name="pivot">The point that the position places, as a fraction of the rectangle.</param>
    /// <param name="position">Offset of the pivot from its anchor point.</param>
    /// <param name="size">The size, added to the span between the anchors.</param>
    public static RectTransform Rect(
        string name,
        Component parent,
        Vector2? anchor = null,
        (Vector2 Min, Vector2 Max)? anchors = null,
        Vector2? pivot = null,
        Vector2? position = null,
        Vector2? size = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (anchor is not null && anchors is not null)
        {
            throw new ArgumentException($"'{name}' is given both one anchor and an anchor pair; give one of them", nameof(anchors));
        }

        var rect = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        var (min, max) = anchors ?? (anchor ?? rect.AnchorMin, anchor ?? rect.AnchorMax);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot ?? rect.Pivot;
        rect.AnchoredPosition = position ?? rect.AnchoredPosition;
        rect.SizeDelta = size ?? rect.SizeDelta;
        return rect;
    }
}
