using System.Numerics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Bench.Desktop;

/// <summary>
/// The same 40 UI elements for both measured loops, in a grid over the 540x960 screen: plain and sprite
/// images, horizontal fills, radial fills (plain and sprite), texts, and buttons with a label.
/// </summary>
public static class UiField
{
    public const int Count = 40;
    public const string RingSprite = "Showcase/ring";
    public const float FontSize = 22f;

    public enum Kind
    {
        Plain,
        Sprite,
        HorizontalFill,
        RadialFill,
        SpriteRadialFill,
        Label,
        Button,
    }

    /// <summary>How many of each kind, in grid order.</summary>
    private static readonly (Kind Kind, int Count)[] s_mix =
    [
        (Kind.Plain, 8), (Kind.Sprite, 6), (Kind.HorizontalFill, 6), (Kind.RadialFill, 4),
        (Kind.SpriteRadialFill, 4), (Kind.Label, 6), (Kind.Button, 6),
    ];

    /// <summary>Each element: its kind, its rectangle in screen pixels from the bottom-left, its colour, fill amount and text.</summary>
    public static IEnumerable<(Kind Kind, UiRect Rect, Color Color, float Fill, string Text)> Items()
    {
        var i = 0;
        foreach (var (kind, count) in s_mix)
        {
            for (var k = 0; k < count; k++, i++)
            {
                var column = i % 5;
                var row = i / 5;
                var square = kind is Kind.Sprite or Kind.RadialFill or Kind.SpriteRadialFill;
                var size = square ? new Vector2(80, 80) : new Vector2(96, 56);
                var center = new Vector2(54 + (column * 108), 900 - (row * 115));
                var rect = new UiRect(center.X - (size.X / 2), center.Y - (size.Y / 2), size.X, size.Y);
                var color = new Color(0.35f + (0.6f * (i % 5) / 5f), 0.5f + (0.4f * (i % 3) / 3f), 0.9f - (0.5f * (i % 4) / 4f));
                yield return (kind, rect, color, 0.25f + (0.7f * (i % 4) / 4f), kind is Kind.Label or Kind.Button ? $"Item {i}" : string.Empty);
            }
        }
    }
}
