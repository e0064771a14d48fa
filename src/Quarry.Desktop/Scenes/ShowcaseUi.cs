using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Scenes;

/// <summary>The showcase's canvas: a title bar, a radial and a horizontal fill, and a button that counts its clicks on a label.</summary>
public static class ShowcaseUi
{
    public const string StatusName = "Status";
    public const string ButtonName = "Button";
    public const string NotClicked = "Not clicked yet";

    private static readonly Color s_ink = Color.FromHex("#264653");

    public static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();

        var bar = Rect(canvas, "Title Bar", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 170)).AddComponent<Image>();
        bar.Color = s_ink.WithAlpha(0.85f);
        Label(bar, "Title", "Quarry engine showcase", 58, Color.White, TextAlignment.MiddleLeft, new Vector2(48, 0));

        var ring = Rect(bar, "Progress", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(120, 120)).AddComponent<Image>();
        ring.Color = Color.FromHex("#E9C46A");
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.GameObject.AddComponent<FillCycler>();

        var track = Rect(canvas, "Track", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(860, 34)).AddComponent<Image>();
        track.Color = s_ink.WithAlpha(0.45f);
        var fill = Rect(track, "Fill", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        fill.Color = Color.FromHex("#2A9D8F");
        fill.FillMethod = FillMethod.Horizontal;
        fill.GameObject.AddComponent<FillCycler>().Period = 6f;

        var status = Label(canvas, StatusName, NotClicked, 54, s_ink, TextAlignment.MiddleCenter, Vector2.Zero);
        status.RectTransform.AnchorMin = status.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        status.RectTransform.SizeDelta = new Vector2(900, 90);
        status.RectTransform.AnchoredPosition = new Vector2(0, 330);

        var face = Rect(canvas, ButtonName, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(620, 180)).AddComponent<Image>();
        face.Color = Color.FromHex("#F4A261");
        var button = face.GameObject.AddComponent<Button>();
        button.HoverColor = new Color(1.08f, 1.05f, 1f);
        button.PressedColor = new Color(0.75f, 0.7f, 0.65f);
        Label(face, "Caption", "Tap me", 64, s_ink, TextAlignment.MiddleCenter, Vector2.Zero);
        var clicks = 0;
        button.OnClick += () =>
        {
            clicks++;
            status.Content = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        };
    }

    private static GameObject Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect.GameObject;
    }

    private static Text Label(Component parent, string name, string content, float size, Color color, TextAlignment alignment, Vector2 inset)
    {
        var text = Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), inset * 0.5f, -inset).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
