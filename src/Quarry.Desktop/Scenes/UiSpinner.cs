using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Scenes;

/// <summary>Turns its UI rectangle clockwise at a steady rate (degrees per second of unscaled time), like a loading spinner.</summary>
public sealed class UiSpinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 270f;

    protected internal override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.Rotation = -(GameTime.UnscaledTime * DegreesPerSecond % 360f);
        }
    }
}
