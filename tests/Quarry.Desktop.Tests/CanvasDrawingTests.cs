/*
 * Draws small canvases in a real window, saves a frame as a PNG and checks single pixels of it.
 * Each test hands a build callback to Draw, which wraps it in a one-scene catalog, opens a host,
 * loads the scene and returns its second frame as a picture. Place positions an image by its
 * centre and At reads pixels in the same y-up axes, so one set of coordinates serves for building
 * and checking. That works only while the window has the canvas's reference size of 540 x 960.
 */
using System.Numerics;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Hosting;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Tests;

/// <summary>UI drawn in a real window: turned rectangles, texts and sprite fills land where their rectangles say.</summary>
[Collection("Engine")]
public sealed class CanvasDrawingTests(VirtualDisplay display)
{
    /// <summary>
    /// Shared by the canvas's reference resolution and the y flips; pixel checks miss their shapes
    /// if the window has another height.
    /// </summary>
    private const int Height = 960;

    [SkippableFact]
    public void ATurnedSquareDrawsAsADiamondAndSpriteFillsShowTheSpritesShape()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var picture = Draw(folder, canvas =>
        {
            Place(canvas, "Diamond", new Vector2(150, 300), 200, -45f).Color = Color.White;
            var ring = Place(canvas, "Ring", new Vector2(400, 300), 200, 0f);
            ring.Sprite = ShowcaseUi.RingSprite;
            ring.Color = Color.FromHex("#FF0000");
            ring.FillMethod = FillMethod.Radial360;
            var half = Place(canvas, "Half Ring", new Vector2(400, 650), 200, 0f);
            half.Sprite = ShowcaseUi.RingSprite;
            half.Color = Color.FromHex("#00FF00");
            half.FillMethod = FillMethod.Radial360;
            half.FillOrigin = FillOrigin.Top;
            // Half a turn starting at the top must cover the right side only, which the last two
            // checks of this test tell apart.
            half.FillAmount = 0.5f;
        });

        // A corner no shape reaches gives the background colour, so the test needs no fixed value
        // for it.
        var background = picture.At(20, 20);
        // A square of side 200 reaches 100 above its centre, but turned by 45 degrees its tip
        // reaches 141, so a point 125 up is covered only if the turn was drawn.
        Assert.True(IsWhite(At(picture, 150, 300 + 125)), "the tip of the diamond is missing");
        // This point lies in the corner of the unturned square but outside the diamond, whose edge
        // runs where the two offsets add up to 141; here they add up to 180.
        Assert.Equal(background, At(picture, 150 + 90, 300 + 90));
        Assert.True(At(picture, 400 + 80, 300).R > 200, "the ring's band is not drawn");
        // The hole of the ring must stay open; a plain square fill would colour it.
        Assert.Equal(background, At(picture, 400, 300));
        Assert.True(At(picture, 400 + 80, 650).G > 200, "the half ring's right side is not drawn");
        Assert.Equal(background, At(picture, 400 - 80, 650));
    }

    [SkippableFact]
    public void TextUnderATurnedParentTurnsWithIt()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var picture = Draw(folder, canvas =>
        {
            var column = Place(canvas, "Column", new Vector2(270, 480), 1, 90f);
            // The parent is there only to carry the rotation; its own image is made clear so that
            // just the text changes pixels.
            column.Color = Color.Clear;
            // At 700 wide the text's rectangle would overrun the 540 pixel window if the turn were
            // lost, while turned it fits into the 960 pixel height.
            var text = UiBuilder.Rect("Text", parent: column, size: new Vector2(700, 120));
            var label = text.GameObject.AddComponent<Text>();
            label.Content = "IIIIIIIIIIIIIIIIIIII";
            label.FontSize = 100;
            label.Color = Color.White;
        });

        var background = picture.At(20, 20);
        // Range takes a start and a count, so this scans y from 200 to 759. Gaps between the
        // letters count as background, which is why the limit below is far under 560.
        var alongColumn = Enumerable.Range(200, 560).Count(y => !At(picture, 270, y).Equals(background));
        var acrossRow = Enumerable.Range(0, 540).Count(x => !At(picture, x, 480).Equals(background));
        Assert.True(alongColumn > 200, $"the turned text covers only {alongColumn} pixels up the screen");
        // Turned text is only about one line height wide across the screen, so 150 leaves room
        // around the font size of 100.
        Assert.True(acrossRow < 150, $"the turned text still runs {acrossRow} pixels across the screen");
    }

    [SkippableFact]
    public void ButtonsDrawTheTintAndSpriteOfTheirState()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        // The pointer is measured from the top left and the canvas from the bottom, so canvas y
        // 300 becomes 660 here, the centre of the button named Pressed.
        var input = new ScriptedInput { PointerFromTopLeft = new Vector2(150, Height - 300), LeftHeld = true };
        var picture = Draw(folder, canvas =>
        {
            var pressed = Place(canvas, "Pressed", new Vector2(150, 300), 200, 0f).GameObject.AddComponent<Button>();
            pressed.PressedColor = Color.FromHex("#FF0000");
            var disabled = Place(canvas, "Disabled", new Vector2(400, 300), 200, 0f).GameObject.AddComponent<Button>();
            disabled.Transition = ButtonTransition.SpriteSwap;
            disabled.DisabledSprite = ShowcaseUi.RingSprite;
            // This button is away from the pointer, so its look must come from being disabled and
            // not from a press.
            disabled.Interactable = false;
        }, input);

        var background = picture.At(20, 20);
        var tinted = At(picture, 150 + 60, 300);
        Assert.True(tinted.R > 240 && tinted.G < 20 && tinted.B < 20, $"the pressed button is drawn {tinted}");
        var band = At(picture, 400 + 80, 300);
        Assert.True(band.R > 200 && band.G > 200 && band.B > 200, $"the disabled sprite's band is drawn {band}");
        // The background in the middle shows that the ring sprite replaced the plain square
        // instead of being drawn over it.
        Assert.Equal(background, At(picture, 400, 300));
    }

    /// <summary>A full-screen plain image under the rest is shown as its colour (blended when translucent), the graphics over it drawn on top.</summary>
    [SkippableTheory]
    [InlineData(1f, 200, 40, 40)]
    [InlineData(0.5f, 112, 33, 36)]
    public void AFullScreenImageUnderTheRestShowsItsColourWithTheGraphicsOverIt(float alpha, int red, int green, int blue)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var picture = Draw(folder, canvas =>
        {
            // With stretched anchors a size of zero adds nothing to the canvas's own extent, so
            // the image covers the whole screen.
            var backdrop = UiBuilder.Rect("Backdrop", parent: canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Image>();
            // The colour is (200, 40, 40), expected unchanged at alpha 1. At alpha 0.5 half of it
            // mixes with half of what lies beneath: the expected red of 112 is 100 plus 12, which
            // puts the background's red near 24.
            backdrop.Color = Color.FromHex("#C82828").WithAlpha(alpha);
            Place(canvas, "Square", new Vector2(270, 480), 100, 0f).Color = Color.White;
        });

        var shown = At(picture, 20, 20);
        // Three steps either way per channel leave room for rounding in the blend.
        Assert.True(Math.Abs(shown.R - red) <= 3 && Math.Abs(shown.G - green) <= 3 && Math.Abs(shown.B - blue) <= 3, $"the screen shows {shown}");
        Assert.True(IsWhite(At(picture, 270, 480)), "the square over the full-screen image is missing");
    }

    [SkippableFact]
    public void AnImagesMeshEffectDrawsItsCopiesBeneathTheImage()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var picture = Draw(folder, canvas =>
        {
            var square = Place(canvas, "Square", new Vector2(270, 480), 100, 0f);
            square.Color = Color.White;
            var outline = square.GameObject.AddComponent<Brindle.BRUL.Utils.SmoothOutline>();
            outline.EffectColor = Color.FromHex("#FF0000");
            outline.EffectDistance = new Vector2(20f, 20f);
        });

        // The centre would be red if the effect's copies were drawn over the image.
        Assert.True(IsWhite(At(picture, 270, 480)), "the image is not drawn over its outline");
        // The square ends 50 from its centre and the outline adds 20, so 60 falls within the
        // outline and the 90 checked below falls past it.
        var right = At(picture, 270 + 60, 480);
        Assert.True(right.R > 200 && right.G < 60, $"right of the square shows {right}, not the outline");
        Assert.Equal(picture.At(20, 20), At(picture, 270 + 90, 480));
    }

    /// <summary>
    /// Returns the picture after loading it into memory, so the host can close here. The caller
    /// owns the folder and must keep it until this returns; without an input, a scripted one with
    /// nothing set is used.
    /// </summary>
    private PngPicture Draw(TempFolder folder, Action<Canvas> build, ScriptedInput? input = null)
    {
        var scenes = new SceneCatalog().Add("Ui", _ =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            canvas.ReferenceResolution = new Vector2(540, Height);
            // Runs when the scene loads, not while the catalog is put together.
            build(canvas);
        });
        using var host = new DesktopHost(
            new DesktopHostOptions { Scenes = scenes, DataDirectory = folder.Path, ContentDirectory = ContentLocator.Find() },
            input ?? new ScriptedInput());
        Assert.True(host.TryOpen(out var problem), problem);
        host.Runtime.Scenes.LoadScene("Ui");
        var shot = Path.Combine(folder.Path, "ui.png");
        host.RunFrame();
        // The frame before this one is not captured, so the picture shows the scene after it has
        // been through one whole frame.
        host.RunFrame(shot);
        return PngPicture.Load(shot);
    }

    /// <summary>
    /// Anchoring at zero makes the position plain canvas coordinates counted from the lower left
    /// corner. The image is returned so the caller can style it or add components to its object.
    /// </summary>
    private static Image Place(Canvas canvas, string name, Vector2 center, float size, float degrees)
    {
        var rect = UiBuilder.Rect(name, parent: canvas, anchor: Vector2.Zero, position: center, size: new Vector2(size));
        rect.Rotation = degrees;
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>The pixel at a point of the engine's screen axes (y up).</summary>
    private static Raylib_cs.Color At(PngPicture picture, int x, int y) => picture.At(x, Height - 1 - y);

    /// <summary>
    /// Near-white passes too, so slight blending does not fail a check.
    /// </summary>
    private static bool IsWhite(Raylib_cs.Color c) => c.R > 240 && c.G > 240 && c.B > 240;
}
