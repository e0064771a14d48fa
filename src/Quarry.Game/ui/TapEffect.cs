using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using OrvUL.Behaviour;
using Quarry.Engine.Input;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;

namespace OrvUL.Utils;

/// <summary>A particle at each tap: the effect moves to the tapped point, 10 units in front of the camera, and emits one particle.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class TapEffect : BehaviourBase
{
    private const float Depth = 10f;

    /// <summary>The effect that bursts (design time).</summary>
    internal ParticleEffect? _tapEffect;

    /// <summary>The camera the tap is seen through (design time).</summary>
    internal Camera? _camera;

    protected override void Update()
    {
        if (!GameInput.GetMouseButtonDown(0) || _tapEffect is null || _camera is null)
        {
            return;
        }

        var forward = _camera.Transform.Forward;
        var pointer = GameInput.MousePosition;
        var screenPoint = new Vector3(pointer.X + (Depth * forward.X), pointer.Y + (Depth * forward.Y), Depth * forward.Z);
        _tapEffect.Transform.Position = ScreenToWorldPoint(_camera, screenPoint);
        _tapEffect.Emit(1);
    }

    /// <summary>The world point seen at the screen point's x and y, <c>z</c> units along the camera's forward axis.</summary>
    private static Vector3 ScreenToWorldPoint(Camera camera, Vector3 screenPoint)
    {
        var ray = camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        var forward = camera.Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        return camera.Transform.Position + (ray.Direction * (screenPoint.Z / along));
    }
}
