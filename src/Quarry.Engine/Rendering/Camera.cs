using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Core;

namespace Quarry.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis. <see cref="Viewport"/> is the part of the
/// screen it draws to, in 0..1 of the screen from the bottom-left corner.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private int _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in increasing depth order.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            if (IsActiveAndEnabled)
            {
                var cameras = Runtime.Rendering;
                cameras.Cameras.Remove(this);
                cameras.AddCamera(this);
            }
        }
    }

    /// <summary>Raised in the drawing phase of every frame, just before this camera's picture is drawn.</summary>
    public event Action<Camera>? PreRender;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = EngineRuntime.Current.Rendering.Cameras;
            foreach (var camera in cameras)
            {
                if (camera.CompareTag(MainCameraTag))
                {
                    return camera;
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Width over height of the camera's part of the screen.</summary>
    public float Aspect => Viewport.Width * GameScreen.Width / Math.Max(1f, Viewport.Height * GameScreen.Height);

    /// <summary>The ray from the camera through a screen point (pixels from the bottom-left corner).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var (ndcX, ndcY) = ToNormalized(screenPoint);
        var tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var t = Transform;
        var direction = t.Forward + (t.Right * (ndcX * tan * Aspect)) + (t.Up * (ndcY * tan));
        var unit = Vector3.Normalize(direction);
        var origin = t.Position + (unit * (NearClip / Vector3.Dot(unit, t.Forward)));
        return new Ray(origin, unit);
    }

    /// <summary>Screen pixels (from the bottom-left) of a world point; Z is the depth along the camera's forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var offset = world - t.Position;
        var depth = Vector3.Dot(offset, t.Forward);
        var tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = Vector3.Dot(offset, t.Right) / (safeDepth * tan * Aspect);
        var ndcY = Vector3.Dot(offset, t.Up) / (safeDepth * tan);
        var x = (Viewport.X + ((ndcX + 1f) * 0.5f * Viewport.Width)) * GameScreen.Width;
        var y = (Viewport.Y + ((ndcY + 1f) * 0.5f * Viewport.Height)) * GameScreen.Height;
        return new Vector3(x, y, depth);
    }

    internal void RaisePreRender() => PreRender?.Invoke(this);

    internal override void OnEngineEnable() => Runtime.Rendering.AddCamera(this);

    internal override void OnEngineDisable() => Runtime.Rendering.Cameras.Remove(this);

    private (float X, float Y) ToNormalized(Vector2 screenPoint)
    {
        var vx = ((screenPoint.X / Math.Max(1, GameScreen.Width)) - Viewport.X) / Viewport.Width;
        var vy = ((screenPoint.Y / Math.Max(1, GameScreen.Height)) - Viewport.Y) / Viewport.Height;
        return ((vx * 2f) - 1f, (vy * 2f) - 1f);
    }
}
