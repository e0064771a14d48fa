using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;

/// <summary>One label a <see cref="ReplaceTextButton"/> switches: its object and its two texts.</summary>
public sealed class ReplaceTextButtonContent
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public string textDefault = string.Empty;
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public string textReplace = string.Empty;

    /// <summary>The object with the text label.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public GameObject? replaceTextTarget;
}
