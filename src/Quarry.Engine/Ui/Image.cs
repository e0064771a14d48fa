using System.Numerics;

namespace Quarry.Engine.Ui;

/// <summary>
/// A rectangle in one colour, or a sprite tinted by the colour, optionally showing only the part given by its
/// fill: see <see cref="ImageFill"/> for the exact filled region of each <see cref="FillMethod"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>Path of the sprite's texture under the content folder; none draws a plain rectangle.</summary>
    public string? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public string? OverrideSprite { get; set; }

    /// <summary>The sprite to draw: a button's state sprite, else <see cref="OverrideSprite"/>, else <see cref="Sprite"/>.</summary>
    public string? DrawSprite => StateSprite ?? OverrideSprite ?? Sprite;

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>The filled fraction, kept within 0 to 1 (a value that is not a number counts as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills run clockwise when set (the default), counterclockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled strip in fractions of the rectangle; the whole rectangle unless the fill is horizontal or vertical.</summary>
    public UiRect FilledStrip => ImageFill.Strip(FillMethod, FillOrigin, _fillAmount);

    /// <summary>Writes the radial fill fan in fractions of the rectangle (see <see cref="ImageFill.RadialPolygon"/>).</summary>
    public int GetRadialFillPolygon(Span<Vector2> points) => ImageFill.RadialPolygon(FillOrigin, _fillAmount, FillClockwise, points);

    /// <summary>Set by a button that swaps sprites to show its state.</summary>
    internal string? StateSprite { get; set; }
}
