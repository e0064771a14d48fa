using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Tests.Support;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

/// <summary>A headless host (540x960, canvas scale 0.5) with helpers that build UI trees.</summary>
public abstract class UiTest : EngineTest
{
    protected UiSystem Ui => Host.Runtime.Ui;

    protected static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0) => UiBuilder.Canvas(name, sortOrder);

    /// <summary>An image whose bottom-left corner sits at the given design pixels of its parent's bottom-left corner.</summary>
    protected static Image CreateImage(Component parent, string name, float x, float y, float width, float height) =>
        UiBuilder.Rect(name, parent, anchor: Vector2.Zero, pivot: Vector2.Zero, position: new(x, y), size: new(width, height))
            .GameObject.AddComponent<Image>();
}
