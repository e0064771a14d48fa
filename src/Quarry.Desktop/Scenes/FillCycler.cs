using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Scenes;

/// <summary>Fills its image from empty to full over and over, one round every <see cref="Period"/> seconds of game time.</summary>
public sealed class FillCycler : Behaviour
{
    public float Period { get; set; } = 4f;

    protected internal override void Update()
    {
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.FillAmount = (GameTime.Time % Period) / Period;
        }
    }
}
