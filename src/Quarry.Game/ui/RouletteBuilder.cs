using System.Numerics;
using Quarry.Engine.Ui;
using UITemplate.Scripts.Reward.Roulette;

/// <summary>
/// Builds the ratio roulette: a fan of zones ×2 (outside) to ×5 (centre) whose widths follow the arrow's zone
/// thresholds (the arrow turns 30 degrees times |sin|) with their ratios written round the rim, and the arrow on its hub.
/// </summary>
public static class RouletteBuilder
{
    /// <summary>The arrow's largest turn either way, in degrees.</summary>
    private const float Swing = 30f;

    /// <summary>Half-widths of the zones in degrees, outermost first: the |sin| thresholds 1, 0.77, 0.47 and 0.16 times the swing.</summary>
    private static readonly float[] _zoneHalfWidths = [Swing, 0.77f * Swing, 0.47f * Swing, 0.16f * Swing];

    /// <summary>
    /// The roulette in a new <paramref name="size"/>-wide square under <paramref name="parent"/>, its hub at
    /// <paramref name="hub"/> from the parent's bottom centre; <paramref name="stopButton"/> stops it.
    /// </summary>
    public static RatioRoulette Build(RectTransform parent, Vector2 hub, float size, Button stopButton)
    {
        var fan = UiBuilder.Rect("Roulette", parent, anchor: new Vector2(0.5f, 0f), position: hub, size: new Vector2(size));
        fan.GameObject.SetActive(false);
        for (var zone = 0; zone < _zoneHalfWidths.Length; zone++)
        {
            Wedge(fan, zone);
        }

        var center = UiBuilder.Rect("Arrow Center", fan, size: Vector2.Zero);
        var arrow = UiBuilder.Rect("Arrow", center, pivot: new Vector2(0.5f, 0f), size: new Vector2(18f, size * 0.47f));
        UiKit.Fill(arrow, UiArt.Ink);
        UiKit.Disc(UiBuilder.Rect("Arrow Tip", arrow, anchor: new Vector2(0.5f, 1f), size: new Vector2(44f)), UiArt.Ink);
        UiKit.Disc(UiBuilder.Rect("Hub", fan, size: new Vector2(90f)), UiArt.Ink);

        var view = fan.GameObject.AddComponent<RatioRouletteView>();
        view._stopButton = stopButton;
        view._arrowRotateCenter = center.Transform;
        var roulette = fan.GameObject.AddComponent<RatioRoulette>();
        roulette._view = view;
        fan.GameObject.SetActive(true);
        return roulette;
    }

    /// <summary>One zone: a radial slice of the disc, centred on straight up, with its ratio written at its middle.</summary>
    private static void Wedge(RectTransform fan, int zone)
    {
        var halfWidth = _zoneHalfWidths[zone];
        var slice = UiBuilder.Rect($"Zone x{zone + 2}", fan, anchors: UiBuilder.Stretch, size: Vector2.Zero);
        var image = UiKit.Disc(slice, UiArt.Zones[zone]);
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = 2f * halfWidth / 360f;
        slice.Rotation = halfWidth;

        var isCentre = zone + 1 == _zoneHalfWidths.Length;
        var middle = isCentre ? 0f : (halfWidth + _zoneHalfWidths[zone + 1]) / 2f * MathF.PI / 180f;
        var radius = fan.SizeDelta.X * 0.54f;
        var caption = $"×{zone + 2}";
        Label(fan, caption, new Vector2(-MathF.Sin(middle), MathF.Cos(middle)) * radius);
        if (!isCentre)
        {
            Label(fan, caption, new Vector2(MathF.Sin(middle), MathF.Cos(middle)) * radius);
        }
    }

    private static void Label(RectTransform fan, string caption, Vector2 position) =>
        UiKit.Label(UiBuilder.Rect(caption, fan, position: position, size: new Vector2(90f, 60f)), caption, UiArt.CaptionSize, UiArt.Ink);
}
