using System.Diagnostics.CodeAnalysis;

namespace Brindle.BRUL.Utils;

[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "Design names; other code uses them letter for letter")]
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed partial class Dialog
{
    /// <summary>The buttons a box shows.</summary>
    public enum TYPE
    {
        OK = 0,
        YES_NO = 1,
    }

    /// <summary>The last answer given in a box.</summary>
    public enum INPUT_TYPE
    {
        NONE = -1,
        YES = 0,
        NO = 1,
    }

    /// <summary>What one opening of the box shows and who hears its answer.</summary>
    /// <param name="title">The title; none or empty hides the title row.</param>
    /// <param name="subTitle">The subtitle; none shows it empty.</param>
    /// <param name="main">The body text; none shows <see cref="defaultMain"/>.</param>
    /// <param name="callback">Run when a button is pressed; none: the host polls <see cref="GetInputType"/>.</param>
    /// <param name="width">The box width; 0 sizes it from the body text.</param>
    /// <param name="height">The box height; 0 sizes it from the body text.</param>
    /// <param name="alignment">The body text's alignment.</param>
    /// <param name="enableTouchBlack">Whether the backdrop takes touches once the box is open; none leaves it as it is.</param>
    public record struct DialogParams(
        string? title = null,
        string? subTitle = null,
        string? main = null,
        Action? callback = null,
        int width = 0,
        int height = 0,
        DialogParams.TextAlignment alignment = DialogParams.TextAlignment.LEFT,
        bool? enableTouchBlack = null)
    {
        /// <summary>Where the body text sits along the top of the box.</summary>
        public enum TextAlignment
        {
            LEFT = 0,
            CENTER = 1,
            RIGHT = 2,
        }
    }
}
