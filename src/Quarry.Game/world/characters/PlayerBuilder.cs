using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// Builds the player: the character (tagged "Player") with its movement, the camera that follows it at a fixed
/// offset (zoomed with the wheel, fitted to the window's shape), the "FULL" sign over its stack, the camera's reveal of opened areas, and the joystick picture on a canvas of its own.
/// </summary>
public static class PlayerBuilder
{
    public const string CHARACTER_NAME = "Player";
    public const string JOYSTICK_CANVAS_NAME = "Joystick Canvas";

    /// <summary>Where the camera sits relative to the character: behind and above, far enough to show the next point at 540x960.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 14f, -10f);

    /// <summary>The point the camera looks at, relative to the character.</summary>
    public static readonly Vector3 CameraAim = new(0f, 0f, 1.5f);

    public const float CAMERA_FIELD_OF_VIEW = 55f;

    /// <summary>
    /// The screen the camera's picture is designed for: a window of another shape shows the same picture, scaled to
    /// fit, with bars on the wider axis, so a wide or a tall window still shows the whole play area.
    /// </summary>
    public static readonly CameraResizeController.Size DesignScreen = new(540, 960);

    /// <summary>Capacity of the player's carried stack.</summary>
    public const int STACK_CAPACITY = 10;

    /// <summary>
    /// Builds the player at <paramref name="position"/>, walking within the ground rectangle from <paramref name="walkableMin"/>
    /// to <paramref name="walkableMax"/> (x, z); the joystick canvas draws at <paramref name="joystickSortOrder"/>.
    /// </summary>
    public static Player Build(Vector3 position, Vector2 walkableMin, Vector2 walkableMax, int joystickSortOrder)
    {
        var worker = CharacterBuilder.Build<MainWorker>(CHARACTER_NAME, WorldTags.PLAYER, null, position, CharacterLook.Player, STACK_CAPACITY, ItemType.Any);
        StackFullSign.Attach(worker._itemStock);
        var player = worker.GameObject.AddComponent<Player>();
        player._worker = worker;
        player._body = worker.GameObject.AddComponent<SolidBody>();
        player._body.IsAnchored = static () => true;
        player._mainCam = BuildCamera(position);
        AreaReveal.Attach(player._mainCam, worker.Transform);
        player.WalkableMin = walkableMin;
        player.WalkableMax = walkableMax;
        BuildJoystick(joystickSortOrder);
        return player;
    }

    private static Camera BuildCamera(Vector3 target)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = target + CameraOffset;
        camera.Transform.LookAt(target + CameraAim);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = CAMERA_FIELD_OF_VIEW;
        lens.BackgroundColor = Color.FromHex("#9CC9E3");
        CameraWheelZoom.Attach(lens);
        var fit = camera.AddComponent<CameraResizeController>();
        fit.SetResolution(DesignScreen, CameraResizeController.isFullScreen);
        fit.targetScreenSize = DesignScreen;
        fit.targetViewportRect = new System.Drawing.RectangleF(0f, 0f, DesignScreen.Width, DesignScreen.Height);
        return lens;
    }

    private static JoystickView BuildJoystick(int sortOrder)
    {
        var canvas = new GameObject(JOYSTICK_CANVAS_NAME).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var ring = UiBuilder.Rect("Ring", parent: canvas, anchors: (Vector2.Zero, Vector2.Zero), pivot: new Vector2(0.5f), position: Vector2.Zero, size: new Vector2(JoystickView.RING_SIZE));
        Picture(ring, JoystickView.RING_SPRITE, new Color(1f, 1f, 1f, 0.55f));
        var knob = UiBuilder.Rect("Knob", parent: ring, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: Vector2.Zero, size: new Vector2(JoystickView.KNOB_SIZE));
        Picture(knob, JoystickView.KNOB_SPRITE, new Color(1f, 1f, 1f, 0.8f));
        ring.GameObject.SetActive(false);

        var view = canvas.GameObject.AddComponent<JoystickView>();
        view.Surface = canvas;
        view.Ring = ring;
        view.Knob = knob;
        return view;
    }

    private static void Picture(RectTransform rect, string sprite, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
    }
}
