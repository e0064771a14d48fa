using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.General;

/// <summary>Shows a coin amount on a text label.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CoinView : EngineBehaviour
{
    /// <summary>Design time: the label.</summary>
    public Text? _viewText;

    /// <summary>Shows <paramref name="coinAmount"/> formatted with <paramref name="format"/>; with none, plain decimal digits.</summary>
    public void Output(int coinAmount, string? format = null) =>
        _viewText!.Content = coinAmount.ToString(format, CultureInfo.InvariantCulture);
}
