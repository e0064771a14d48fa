/*
 * Ties two objects to this component's enabled state: enabling shows the fitting set and hides the
 * screens canvas, disabling reverses both. The choose methods pass an orientation and the resize
 * controller to the fitting page's Design, and LateUpdate rewrites the text from the controller,
 * its camera and the window. The set may be null, but the controller, its camera and the text must
 * be assigned before LateUpdate first runs.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brindle.BRUL.Utils;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Shows the fitting page's set while the page is shown (with the screens beneath hidden, since the interface draws over the world) and its values live.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public sealed class GalleryFitting : EngineBehaviour
{
    internal GameObject? _set;

    internal CameraResizeController? _fit;

    internal Text? _values;

    private GameObject? _screens;
    /// <summary>
    /// Feeds only the label in the text; it starts false, so the text says landscape until
    /// ChoosePortrait runs.
    /// </summary>
    private bool _portrait;

    public void ChooseLandscape() => Choose(portrait: false);

    public void ChoosePortrait() => Choose(portrait: true);

    protected override void OnEnable()
    {
        _set?.SetActive(true);
        // Kept after the first successful lookup, so OnDisable shows the same canvas that was
        // hidden here; a null result is looked up again on the next enable.
        _screens ??= GameObject.Find(GalleryScene.ScreensCanvasName);
        _screens?.SetActive(false);
    }

    protected override void OnDisable()
    {
        _set?.SetActive(false);
        _screens?.SetActive(true);
    }

    protected override void LateUpdate()
    {
        var fit = _fit!;
        var viewport = fit.targetCamera!.Viewport;
        _values!.Content = string.Format(
            CultureInfo.InvariantCulture,
            "Design {0} ({1} x {2}); window {3} x {4}{5}\nRender resolution {6} x {7}\nViewport x {8:0.000}, y {9:0.000}, w {10:0.000}, h {11:0.000}\nResize the window or press F11",
            _portrait ? "portrait" : "landscape",
            fit.targetScreenSize.Width,
            fit.targetScreenSize.Height,
            GameScreen.Width,
            GameScreen.Height,
            GameScreen.IsMinimized ? " (minimised)" : string.Empty,
            GameScreen.RenderWidth,
            GameScreen.RenderHeight,
            viewport.X,
            viewport.Y,
            viewport.Width,
            viewport.Height);
    }

    private void Choose(bool portrait)
    {
        _portrait = portrait;
        GalleryFittingPage.Design(_fit!, portrait);
    }
}
