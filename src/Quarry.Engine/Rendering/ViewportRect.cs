namespace Quarry.Engine.Rendering;

/// <summary>A rectangle in 0..1 of the screen, from the bottom-left corner.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}
