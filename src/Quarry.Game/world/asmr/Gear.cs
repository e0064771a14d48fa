using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Async;
using Quarry.Engine.Loop;
using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A gear of a chain: an active gear turns about its own up axis at <see cref="RotationSpeed"/> degrees a second,
/// and sets every idle gear its trigger volume touches (from the frame they meet) turning the other way one frame later. A chain of touching
/// gears thus starts from one active gear, each turning against its driver. A gear that has passed its motion on
/// (<see cref="NotRotating"/> false) is never driven again, so the motion only runs outwards along the chain.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class Gear : EngineBehaviour
{
    /// <summary>Degrees a second of a gear as it is placed.</summary>
    public const float DEFAULT_ROTATION_SPEED = 50f;

    /// <summary>Design time, then run time: the gear turns.</summary>
    public bool _isActivate;

    /// <summary>Design time: the signed turning speed, in degrees a second.</summary>
    public float rotationSpeed = DEFAULT_ROTATION_SPEED;

    private bool _notRotating = true;

    /// <summary>A drive of this gear waits for its frame.</summary>
    private bool _driveDue;

    public bool IsActivate
    {
        get => _isActivate;
        set => _isActivate = value;
    }

    public float RotationSpeed
    {
        get => rotationSpeed;
        set => rotationSpeed = value;
    }

    /// <summary>The gear has not yet passed its motion on.</summary>
    public bool NotRotating => _notRotating;

    /// <summary>After one frame, <paramref name="gear"/> turns at the opposite of this gear's speed; a gear that starts clicks.</summary>
    public async Task RotateNextGear(Gear gear)
    {
        var speed = -rotationSpeed;
        gear._driveDue = true;
        try
        {
            await GameAwait.NextFrame(FramePhase.Update, DestroyCancellationToken);
        }
        finally
        {
            gear._driveDue = false;
        }

        var starts = !gear._isActivate;
        gear._isActivate = true;
        gear.rotationSpeed = speed;
        if (starts)
        {
            AudioManager.PlaySE(AudioSEIndex.GEAR_CLICK);
        }
    }

    protected override void Update()
    {
        if (_isActivate)
        {
            Transform.Rotate(new Vector3(0f, rotationSpeed * GameTime.DeltaTime, 0f));
        }
    }

    protected override void OnTriggerEnter(Collider other) => PassMotionOn(other);

    protected override void OnTriggerStay(Collider other) => PassMotionOn(other);

    /// <summary>While this gear turns and touches an idle gear, that gear is set turning the other way.</summary>
    private void PassMotionOn(Collider other)
    {
        if (!_isActivate || other.GetComponent<Gear>() is not { _notRotating: true } next)
        {
            return;
        }

        _notRotating = false;
        if (!next.IsDrivenAt(-rotationSpeed))
        {
            Drive(next);
        }
    }

    /// <summary>Kept apart: the closure over <paramref name="next"/> is only made when a drive starts, not on every touch.</summary>
    private void Drive(Gear next) => RunAsync(_ => RotateNextGear(next));

    /// <summary>A drive is on its way, or the gear already turns at <paramref name="speed"/>: driving it again would change nothing.</summary>
    private bool IsDrivenAt(float speed) => _driveDue || (_isActivate && rotationSpeed == speed);
}
