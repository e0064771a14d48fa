using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;

/// <summary>One label a <see cref="ReplaceTextButton"/> switches: its object and its two texts.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ReplaceTextButtonContent
{
    public string textDefault = string.Empty;
    public string textReplace = string.Empty;

    /// <summary>The object with the text label.</summary>
    public GameObject? replaceTextTarget;
}
