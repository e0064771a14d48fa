using System.Diagnostics.CodeAnalysis;
using System.Drawing;
using Quarry.Engine.App;
using Quarry.Engine.Rendering;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

/// <summary>
/// Keeps a camera's picture at a fixed design aspect on any screen. Whenever the screen's size changes (the window
/// resized, full screen switched), just before the camera renders, it sets the render resolution so that the
/// screen's limiting axis matches <see cref="targetResolution"/>, and the camera's viewport to
/// <see cref="targetViewportRect"/> scaled evenly to fit the screen and centred, leaving bars on the other axis.
/// It never changes the window itself. A minimised window is not fitted; the first frame after it is restored fits again.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names, used letter for letter")]
public sealed partial class CameraResizeController : EngineBehaviour
{
    /// <summary>The resolution the render size is fitted to.</summary>
    public static Size targetResolution = Size.Landscape.HD;

    /// <summary>Passed on when the render resolution is set.</summary>
    public static bool isFullScreen = true;

    /// <summary>Design time: the screen size <see cref="targetViewportRect"/> is designed for.</summary>
    public Size targetScreenSize = Size.Landscape.HD;

    /// <summary>Design time: the camera's viewport in pixels of <see cref="targetScreenSize"/>, from the bottom-left corner.</summary>
    public RectangleF targetViewportRect = new(0f, 0f, 1280f, 720f);

    /// <summary>The camera fitted; the one on this object unless set.</summary>
    public Camera? targetCamera;

    /// <summary>The screen size the last fitting was made for.</summary>
    public Size screenSize = Size.Invalid;

    private Camera? _subscribed;

    static CameraResizeController()
    {
        StaticResets.Register(static () =>
        {
            targetResolution = Size.Landscape.HD;
            isFullScreen = true;
        });
    }

    /// <summary>Changes the target resolution and the full-screen wish for every controller; this one refits before its next render.</summary>
    public void SetResolution(Size resolution, bool isFullScreen)
    {
        targetResolution = resolution;
        CameraResizeController.isFullScreen = isFullScreen;
        screenSize = Size.Invalid;
    }

    /// <summary>Sets the render resolution so that the screen's limiting axis matches <see cref="targetResolution"/>.</summary>
    public static void AdjustResolution()
    {
        float screenWidth = GameScreen.Width;
        float screenHeight = GameScreen.Height;
        float width = targetResolution.Width;
        float height = targetResolution.Height;
        var ratio = screenWidth / screenHeight > width / height ? height / screenHeight : width / screenWidth;
        GameScreen.SetResolution(Nearest(ratio * screenWidth), Nearest(ratio * screenHeight), isFullScreen);
    }

    protected override void Awake() => targetCamera ??= GetComponent<Camera>();

    protected override void OnEnable()
    {
        _subscribed = targetCamera;
        if (_subscribed is not null)
        {
            _subscribed.PreRender += BeforeRender;
        }
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null)
        {
            _subscribed.PreRender -= BeforeRender;
            _subscribed = null;
        }
    }

    /// <summary>x rounded to the nearest integer, halves to the even neighbour, in double precision from the single-precision value.</summary>
    private static int Nearest(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    private static void AdjustCameraViewportRect(Camera camera, Size screen, RectangleF rect)
    {
        float width = GameScreen.Width;
        float height = GameScreen.Height;
        var sx = width / screen.Width;
        var sy = height / screen.Height;
        float scale;
        float usedWidth;
        float usedHeight;
        if (sx > sy)
        {
            scale = sy;
            usedWidth = Nearest(sy * screen.Width);
            usedHeight = height;
        }
        else
        {
            scale = sx;
            usedWidth = width;
            usedHeight = Nearest(sx * screen.Height);
        }

        camera.Viewport = new ViewportRect(
            ((rect.X * scale) + ((width - usedWidth) * 0.5f)) / width,
            ((rect.Y * scale) + ((height - usedHeight) * 0.5f)) / height,
            rect.Width * scale / width,
            rect.Height * scale / height);
    }

    private void BeforeRender(Camera camera)
    {
        if (GameScreen.IsMinimized)
        {
            screenSize = Size.Invalid;
            return;
        }

        var current = new Size(GameScreen.Width, GameScreen.Height);
        if (current == screenSize)
        {
            return;
        }

        screenSize = current;
        AdjustResolution();
        AdjustCameraViewportRect(camera, targetScreenSize, targetViewportRect);
    }
}
