using Quarry.Engine.Core;

/// <summary>One label a <see cref="ReplaceTextButton"/> switches: its object and its two texts.</summary>
public sealed class ReplaceTextButtonContent
{
    public string textDefault = string.Empty;
    public string textReplace = string.Empty;

    /// <summary>The object with the text label.</summary>
    public GameObject? replaceTextTarget;
}
