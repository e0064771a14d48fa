using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.General;

/// <summary>Shows a level number right after a prefix.</summary>
public sealed class LevelView : EngineBehaviour
{
    /// <summary>Design time: the label.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public Text? _levelText;

    /// <summary>Design time: the text written before the number.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public string _prefix = string.Empty;

    public void Output(int level) => _levelText!.Content = _prefix + level.ToString(CultureInfo.InvariantCulture);
}
