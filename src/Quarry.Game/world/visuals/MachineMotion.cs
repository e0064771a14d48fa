using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The moving part of a machine model: while its machine is running it bobs up and down and turns about its
/// vertical axis; while idle it rests where it was built.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's field style for scene references")]
public sealed class MachineMotion : EngineBehaviour
{
    /// <summary>Bobs per second.</summary>
    public const float Rate = 3f;

    /// <summary>Design time: the part that moves.</summary>
    public Transform _part = null!;

    /// <summary>Design time: the machine whose running drives the motion.</summary>
    public IMachine _machine = null!;

    /// <summary>Design time: how far the part bobs, in metres.</summary>
    public float _bob = 0.25f;

    /// <summary>Design time: how fast the part turns while running, in degrees per second.</summary>
    public float _spin;

    private Vector3 _rest;
    private float _phase;
    private float _angle;

    protected override void Start() => _rest = _part.LocalPosition;

    protected override void Update()
    {
        if (!_machine.IsRunning)
        {
            _part.LocalPosition = _rest;
            return;
        }

        var dt = GameTime.DeltaTime;
        _phase = (_phase + (dt * Rate)) % 1f;
        _angle = (_angle + (dt * _spin)) % 360f;
        _part.LocalPosition = _rest + new Vector3(0f, MathF.Abs(MathF.Sin(_phase * MathF.PI)) * _bob, 0f);
        _part.LocalEulerAngles = new Vector3(0f, _angle, 0f);
    }
}
