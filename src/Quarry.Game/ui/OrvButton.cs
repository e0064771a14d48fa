using System.Diagnostics.CodeAnalysis;
using OrvUL.Behaviour;
using Quarry.Engine.Ui;

/// <summary>A button with its caption, read through one component.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class OrvButton : BehaviourBase
{
    /// <summary>The button (design time).</summary>
    internal Button? _button;

    /// <summary>The caption (design time).</summary>
    internal Text? _text;

    public Button? Button => _button;

    /// <summary>The button's image.</summary>
    public Image? Image => _button?.TargetGraphic as Image;

    public Text? Text => _text;
}
