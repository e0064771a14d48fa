using System.Diagnostics.CodeAnalysis;
using Brindle.BRUL.Utils;
using Quarry.Engine.Input;
using Quarry.Engine.Rendering;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Zooms a camera with the mouse wheel, heard through a gesture controller: each notch away from the player
/// narrows the field of view by <see cref="StepDegrees"/>, towards the player widens it, within
/// <see cref="MinFieldOfView"/> and <see cref="MaxFieldOfView"/>. While a modal screen (an ad, a dialog) covers the world, the wheel
/// leaves it alone.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public sealed class CameraWheelZoom : EngineBehaviour
{
    public const float StepDegrees = 4f;
    public const float MinFieldOfView = 35f;
    public const float MaxFieldOfView = 75f;

    internal Camera? _camera;

    internal MultiTouchController? _gestures;

    /// <summary>Puts a gesture controller and the zoom on <paramref name="camera"/>'s object.</summary>
    public static CameraWheelZoom Attach(Camera camera)
    {
        var zoom = camera.GameObject.AddComponent<CameraWheelZoom>();
        zoom._camera = camera;
        zoom._gestures = camera.GameObject.AddComponent<MultiTouchController>();
        return zoom;
    }

    protected override void Start() => _gestures!.OnWheelUpdate += Zoom;

    protected override void OnDestroy() => _gestures!.OnWheelUpdate -= Zoom;

    private void Zoom(float axis)
    {
        if (!GameInput.IsModalUiShown)
        {
            _camera!.FieldOfView = Math.Clamp(_camera.FieldOfView - (axis * StepDegrees), MinFieldOfView, MaxFieldOfView);
        }
    }
}
