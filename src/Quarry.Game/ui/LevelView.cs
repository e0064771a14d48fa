using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.General;

/// <summary>Shows a level number right after a prefix.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class LevelView : EngineBehaviour
{
    /// <summary>Design time: the label.</summary>
    public Text? _levelText;

    /// <summary>Design time: the text written before the number.</summary>
    public string _prefix = string.Empty;

    public void Output(int level) => _levelText!.Content = _prefix + level.ToString(CultureInfo.InvariantCulture);
}
