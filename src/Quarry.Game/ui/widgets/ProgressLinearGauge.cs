using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.General;

/// <summary>A horizontal progress bar: an image drawn with a fill amount.</summary>
public sealed class ProgressLinearGauge : EngineBehaviour
{
    /// <summary>Design time: the filled image.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public Image? _gauge;

    public void Output(Progress01 progress) => _gauge!.FillAmount = progress.Value;
}
