namespace Quarry.Engine.Ui;

/// <summary>A text label in its object's rectangle. It does not catch pointers unless asked to.</summary>
public sealed class Text : Graphic
{
    private string _content = string.Empty;

    public Text()
    {
        RaycastTarget = false;
        Color = Rendering.Color.Black;
    }

    /// <summary>The text shown; none counts as empty. Lines break at '\n'.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? string.Empty;
    }

    /// <summary>Height of a line in design pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Height of a line on screen, in pixels, after the canvas scale and every object scale.</summary>
    public float ScreenFontSize => FontSize * RectTransform.PixelsPerUnit * MathF.Abs(RectTransform.LossyScale.Y);
}
