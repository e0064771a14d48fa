using System.Diagnostics.CodeAnalysis;
using OrvUL.Behaviour;
using Quarry.Engine.Ui;

/// <summary>A button with its caption, read through one component.</summary>
public sealed class OrvButton : BehaviourBase
{
    /// <summary>The button (design time).</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    internal Button? _button;

    /// <summary>The caption (design time).</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    internal Text? _text;

    public Button? Button => _button;

    /// <summary>The button's image.</summary>
    public Image? Image => _button?.TargetGraphic as Image;

    public Text? Text => _text;
}
