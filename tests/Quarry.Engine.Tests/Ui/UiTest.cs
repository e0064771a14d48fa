using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Tests.Support;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

/// <summary>A headless host (540x960, canvas scale 0.5) with helpers that build UI trees.</summary>
public abstract class UiTest : EngineTest
{
    protected UiSystem Ui => Host.Runtime.Ui;

    protected static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object with a RectTransform placed by anchors, pivot, position and size in design pixels.</summary>
    protected static RectTransform CreateRect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size) =>
        RectTransform.CreateChild(parent, name, anchorMin, anchorMax, pivot, position, size);

    /// <summary>An image whose bottom-left corner sits at the given design pixels of its parent's bottom-left corner.</summary>
    protected static Image CreateImage(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = CreateRect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect.GameObject.AddComponent<Image>();
    }
}
