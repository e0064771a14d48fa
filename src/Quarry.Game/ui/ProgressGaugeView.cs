using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Parts.Scripts.Title.Progress;

/// <summary>The title's progress gauge: an image drawn up to a fill amount.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ProgressGaugeView : EngineBehaviour
{
    /// <summary>Design time: the filled image.</summary>
    internal Image? _gaugeImage;

    public void Output(float fillAmount) => _gaugeImage!.FillAmount = fillAmount;
}
