using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Loop;
using Quarry.Engine.Rendering;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Turns the finger's drag into 8-way walking of the player's character and moves the camera by the same step.
/// Each axis of the frame's drag counts only by its sign; while the finger is held still the character keeps
/// its last direction. A new touch starts with no direction and ignores its first drag step, which would
/// otherwise carry the jump from where the previous drag ended. The step stops at the walkable area's edge and, with a
/// body, at machines, tables and workers.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class Player : EngineBehaviour
{
    /// <summary>Squared world distance below which a step counts as no move (no turn).</summary>
    public const float MIN_MOVE_SQR = 9.99999944e-11f;

    /// <summary>Design time: the player's character.</summary>
    public Worker _worker = null!;

    /// <summary>Design time: the camera that follows the character.</summary>
    public Camera _mainCam = null!;

    /// <summary>Design time: the walkable area's corners on the ground (x, z).</summary>
    public Vector2 WalkableMin = new(float.MinValue);
    public Vector2 WalkableMax = new(float.MaxValue);

    /// <summary>Design time, optional: the character's body, which keeps its steps out of machines and workers.</summary>
    public SolidBody? _body;

    private Vector2 _moveDir;
    private bool _isNewTouch = true;

    /// <summary>The last non-zero movement direction (screen x, screen y).</summary>
    public Vector2 MoveDir => _moveDir;

    protected override void Update()
    {
        if (!InGame.IsProgressGame() || !GameManager.IsAcceptInGameTouch)
        {
            return;
        }

        var isMove = DragStep();
        _worker.SetMoveAnimation(isMove);
    }

    private bool DragStep()
    {
        if (!ClientTap.IsDraging())
        {
            _isNewTouch = true;
            return false;
        }

        var d = ClientTap.Drag(LevelDesign.Entity.MoveSensitivity);
        if (_isNewTouch)
        {
            _isNewTouch = false;
            _moveDir = Vector2.Zero;
            d = Vector2.Zero;
        }

        var direction = new Vector2(MathF.Sign(d.X), MathF.Sign(d.Y));
        if (direction != Vector2.Zero)
        {
            _moveDir = direction;
        }

        var speed = LevelDesign.Entity.InGameSetting.PlayerParams.MoveSpeed;
        var delta = GameTime.DeltaTime;
        var character = _worker.Transform;
        var from = character.Position;
        var to = ClipToWalkable(from + new Vector3(_moveDir.X * speed * delta, 0f, _moveDir.Y * speed * delta));
        if (_body is not null)
        {
            to = ClipToWalkable(_body.Settle(from, to));
        }

        var step = to - from;
        character.LocalPosition += step;
        var moved = character.Position;
        if (Vector3.DistanceSquared(from, moved) >= MIN_MOVE_SQR)
        {
            character.Forward = from - moved;
        }

        _mainCam.Transform.Position += step;
        return true;
    }

    private Vector3 ClipToWalkable(Vector3 point) =>
        new(Math.Clamp(point.X, WalkableMin.X, WalkableMax.X), point.Y, Math.Clamp(point.Z, WalkableMin.Y, WalkableMax.Y));
}
