using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Platform.Vibration;

/// <summary>
/// Shakes the camera on its object while a pulse lasts (unscaled game time): just before the camera draws, its
/// object is moved by a small offset that fades over the pulse, and at the end of the frame it is moved back,
/// so nothing that moves the camera ever sees the offset.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>The largest offset, in world units, at the start of a pulse.</summary>
    public const float Amplitude = 0.08f;

    private readonly Random _random = new(20);
    private readonly Action _restore;
    private readonly Action<Camera> _apply;
    private Camera? _camera;
    private double _start;
    private double _end;
    private Vector3 _home;
    private bool _moved;

    public CameraShake()
    {
        _restore = Restore;
        _apply = Apply;
    }

    /// <summary>Whether a pulse is running.</summary>
    public bool IsShaking => Runtime.Time.UnscaledTime < _end;

    /// <summary>Starts a pulse of <paramref name="seconds"/>, replacing one that runs.</summary>
    public void Pulse(float seconds)
    {
        _start = Runtime.Time.UnscaledTime;
        _end = _start + Math.Max(0f, seconds);
    }

    protected override void OnEnable()
    {
        _camera = GameObject.GetComponent<Camera>();
        if (_camera is not null)
        {
            _camera.PreRender += _apply;
        }

        Runtime.AddEndOfFrameWork(_restore);
    }

    protected override void OnDisable()
    {
        if (_camera is not null)
        {
            _camera.PreRender -= _apply;
        }

        Runtime.RemoveEndOfFrameWork(_restore);
        Restore();
    }

    private void Apply(Camera camera)
    {
        var now = Runtime.Time.UnscaledTime;
        if (now >= _end)
        {
            return;
        }

        var strength = Amplitude * (float)((_end - now) / (_end - _start));
        var direction = new Vector3(NextSigned(), NextSigned(), NextSigned());
        _home = camera.Transform.Position;
        _moved = true;
        camera.Transform.Position = _home + (direction * strength);
    }

    private void Restore()
    {
        if (_moved)
        {
            Transform.Position = _home;
            _moved = false;
        }
    }

    private float NextSigned() => (_random.NextSingle() * 2f) - 1f;
}
