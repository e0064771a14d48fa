using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.General;

/// <summary>A horizontal progress bar: an image drawn with a fill amount.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ProgressLinearGauge : EngineBehaviour
{
    /// <summary>Design time: the filled image.</summary>
    public Image? _gauge;

    public void Output(Progress01 progress) => _gauge!.FillAmount = progress.Value;
}
