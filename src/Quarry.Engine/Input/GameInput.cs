using System.Numerics;

namespace Quarry.Engine.Input;

/// <summary>Static view of the running engine's input for this frame.</summary>
public static class GameInput
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    private static InputSystem State => Runtime.Input;

    private static Ui.UiSystem Ui => Runtime.Ui;

    public static int TouchCount => State.TouchCount;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseWheel => State.MouseWheel;

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>True while a modal UI layer covers the screen (see <see cref="Ui.UiSystem.IsModalShown"/>).</summary>
    public static bool IsModalUiShown => Ui.IsModalShown;

    /// <summary>True when the pointer (or the given finger) is over a UI element that blocks raycasts.</summary>
    public static bool IsPointerOverUi(int fingerId = -1) => Ui.IsPointerOverUi(fingerId);
}
