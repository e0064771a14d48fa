/*
 * Checks how the camera resize component turns a screen size into a render resolution and a camera
 * viewport, and when it does so again. Each test sizes the headless screen, builds a camera
 * through Fitted and steps frames, since the fit happens while frames run. To tell a new fit from
 * none, tests overwrite the viewport or resolution with a value that a fit would replace.
 */
using System.Drawing;
using Brindle.BRUL.Utils;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Game.Tests.Support;
using Size = Brindle.BRUL.Utils.CameraResizeController.Size;

namespace Quarry.Game.Tests.Input;

public sealed class CameraResizeControllerTests : WorldTest
{
    /// <summary>
    /// The design's tighter side is kept and the other grows with the screen. For 2400 x 1080 the
    /// height stays 720 and the width becomes 720 * 2400 / 1080 = 1600; the 1280 wide picture then
    /// fills 0.8 of it, with a bar of 0.1 on each side. Uneven results are rounded, as 2275.56 to
    /// 2276.
    /// </summary>
    public static TheoryData<int, int, bool, int, int, float, float, float, float> Screens => new()
    {
        // screen, portrait design (else the landscape defaults), render resolution, viewport
        { 2560, 1440, false, 1280, 720, 0f, 0f, 1f, 1f },
        { 2400, 1080, false, 1600, 720, 0.1f, 0f, 0.8f, 1f },
        { 1080, 2400, false, 1280, 2844, 0f, 0.373333f, 1f, 0.253125f },
        { 1280, 720, true, 2276, 1280, 0.341797f, 0f, 0.316406f, 1f },
        { 540, 960, true, 720, 1280, 0f, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_render_resolution_and_the_viewport_fit_the_screen_with_bars_on_the_wider_axis(
        int screenWidth, int screenHeight, bool portrait, int renderWidth, int renderHeight, float x, float y, float width, float height)
    {
        Host.ResizeScreen(screenWidth, screenHeight);
        var fit = Fitted(portrait);
        Host.Step();

        // The resolution is compared as whole pixels, the viewport to five decimals because its
        // fractions are floats.
        Assert.Equal((renderWidth, renderHeight), (GameScreen.RenderWidth, GameScreen.RenderHeight));
        var viewport = fit.targetCamera!.Viewport;
        Assert.Equal(x, viewport.X, 5);
        Assert.Equal(y, viewport.Y, 5);
        Assert.Equal(width, viewport.Width, 5);
        Assert.Equal(height, viewport.Height, 5);
        Assert.True(Host.Runtime.Screen.FullScreenRequested);
    }

    [Fact]
    public void The_same_size_on_later_frames_is_fitted_once_and_a_new_size_fits_again()
    {
        Host.ResizeScreen(2400, 1080);
        var fit = Fitted(portrait: false);
        Host.Step();
        // A fit at this size would set X to 0.1 and the width to 0.8, so a viewport that stays
        // full shows that none ran.
        fit.targetCamera!.Viewport = ViewportRect.Full;
        Host.Step(3);
        Assert.Equal(ViewportRect.Full, fit.targetCamera.Viewport);

        Host.ResizeScreen(2560, 1440);
        // The new screen is 16:9 and fits without bars, so a deliberately odd viewport is needed
        // to see it being replaced.
        fit.targetCamera.Viewport = new ViewportRect(0.2f, 0.2f, 0.1f, 0.1f);
        Host.Step();
        Assert.Equal(ViewportRect.Full, fit.targetCamera.Viewport);
        Assert.Equal(Size.Landscape.HD, new Size(GameScreen.RenderWidth, GameScreen.RenderHeight));
    }

    [Fact]
    public void A_minimised_window_is_not_fitted_and_its_restore_fits_again_even_at_the_old_size()
    {
        Host.ResizeScreen(2560, 1440);
        var fit = Fitted(portrait: false);
        Host.Step();
        Host.MinimizeScreen(true);
        Host.ResizeScreen(2400, 1080);
        // A resolution no fit would give; if it survives the next frames, the size change was
        // ignored while minimised.
        GameScreen.SetResolution(10, 10, false);
        Host.Step(2);
        Assert.Equal((10, 10), (GameScreen.RenderWidth, GameScreen.RenderHeight));

        // The size is the one fitted before minimising, so a comparison of sizes alone would not
        // trigger this fit.
        Host.ResizeScreen(2560, 1440);
        Host.MinimizeScreen(false);
        Host.Step();
        Assert.Equal((1280, 720), (GameScreen.RenderWidth, GameScreen.RenderHeight));
        Assert.Equal(ViewportRect.Full, fit.targetCamera!.Viewport);
    }

    [Fact]
    public void A_new_target_resolution_refits_at_once_and_passes_the_full_screen_wish_on()
    {
        Host.ResizeScreen(2560, 1440);
        var fit = Fitted(portrait: false);
        Host.Step();

        // The screen keeps its size, so the new target alone has to cause the refit. Full screen
        // is turned off to show that the flag is passed on.
        fit.SetResolution(Size.Landscape.FullHD, isFullScreen: false);
        Host.Step();

        Assert.Equal(Size.Landscape.FullHD, new Size(GameScreen.RenderWidth, GameScreen.RenderHeight));
        Assert.False(Host.Runtime.Screen.FullScreenRequested);
    }

    private static CameraResizeController Fitted(bool portrait)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var fit = camera.GameObject.AddComponent<CameraResizeController>();
        // Resolution, design size and viewport rectangle are all switched to 720 x 1280 so that
        // they agree; otherwise the component keeps its landscape defaults.
        if (portrait)
        {
            fit.SetResolution(Size.Portrait.HD, isFullScreen: true);
            fit.targetScreenSize = Size.Portrait.HD;
            fit.targetViewportRect = new RectangleF(0f, 0f, 720f, 1280f);
        }

        return fit;
    }
}
