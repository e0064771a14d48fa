using System.Drawing;
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Color = Quarry.Engine.Rendering.Color;
using Size = Brindle.BRUL.Utils.CameraResizeController.Size;

/// <summary>
/// The camera-fitting page: a small set seen by a fitted camera, a wall exactly as large as the landscape design
/// frame with a block in each corner, so every shape of window shows the whole frame with bars beside or above it.
/// Resize the window or press F11 to refit; the buttons change the design. The values are shown live.
/// </summary>
public static class GalleryFittingPage
{
    public const string Caption = "Fitting";
    public const string PageName = "Fitting Page";
    public const string SetName = "Fitting Set";
    public const string ValuesName = "Fitting Values";
    public const string LandscapeButtonName = "Fit Landscape";
    public const string PortraitButtonName = "Fit Portrait";

    private const float Distance = 10f;
    private const float FieldOfView = 40f;

    public static Canvas Build()
    {
        var canvas = GalleryPages.Page(PageName, "Camera fitting");
        // The set is seen through the page: its backdrop keeps catching pointers but draws nothing.
        canvas.GameObject.GetComponentInChildren<Image>(includeInactive: true)!.Color = new Color(0f, 0f, 0f, 0f);
        canvas.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Color = Color.White;
        var view = canvas.GameObject.AddComponent<GalleryFitting>();
        view._set = BuildSet(out view._fit);
        view._values = UiKit.Label(UiBuilder.Rect(ValuesName, canvas, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -220f), size: new Vector2(1000f, 260f)), string.Empty, UiArt.CaptionSize, Color.White, TextAlignment.UpperLeft);
        (string Name, string Caption, Action Choose)[] designs =
        [
            (LandscapeButtonName, "Landscape HD", view.ChooseLandscape),
            (PortraitButtonName, "Portrait HD", view.ChoosePortrait),
        ];
        for (var i = 0; i < designs.Length; i++)
        {
            var rect = UiBuilder.Rect(designs[i].Name, canvas, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2((i - 0.5f) * 500f, 60f), size: new Vector2(480f, 120f));
            UiKit.RoundedButton(rect, designs[i].Caption, UiArt.Calm, UiArt.CaptionSize).OnClick += designs[i].Choose;
        }

        return canvas;
    }

    /// <summary>The design of <paramref name="portrait"/> or the landscape one: target resolution, screen size and viewport rectangle.</summary>
    public static void Design(CameraResizeController fit, bool portrait)
    {
        var size = portrait ? Size.Portrait.HD : Size.Landscape.HD;
        fit.SetResolution(size, CameraResizeController.isFullScreen);
        fit.targetScreenSize = size;
        fit.targetViewportRect = new RectangleF(0f, 0f, size.Width, size.Height);
    }

    private static GameObject BuildSet(out CameraResizeController fit)
    {
        var set = new GameObject(SetName);
        var height = 2f * Distance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var width = height * 16f / 9f;
        ModelParts.Mesh(set.Transform, "Wall", PrimitiveShape.Cube, Color.FromHex("#E9C46A"), new Vector3(0f, 0f, 0.5f), new Vector3(width, height, 0.2f));
        var block = height * 0.16f;
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2 == 0 ? -1f : 1f, i < 2 ? 1f : -1f);
            var at = new Vector3(corner.X * ((width - block) * 0.5f), corner.Y * ((height - block) * 0.5f), 0.3f);
            ModelParts.Mesh(set.Transform, "Corner " + i, PrimitiveShape.Cube, Color.FromHex("#E76F51"), at, new Vector3(block, block, 0.2f));
        }

        ModelParts.Mesh(set.Transform, "Middle", PrimitiveShape.Sphere, Color.FromHex("#2A9D8F"), new Vector3(0f, 0f, 0f), new Vector3(height * 0.3f));
        var eye = ModelParts.Group(set.Transform, "Fitted Camera", new Vector3(0f, 0f, -Distance));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.BackgroundColor = Color.FromHex("#264653");
        fit = eye.AddComponent<CameraResizeController>();
        Design(fit, portrait: false);
        set.SetActive(false);
        return set;
    }
}
