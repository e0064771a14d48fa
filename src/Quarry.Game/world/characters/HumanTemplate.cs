using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using OrvUL.Behaviour;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using R3;

/// <summary>
/// Base of every walking character: it carries an item stack, drives its animator, walks to work points,
/// stays there for the point's work time, picks its next point by name and distance, and throws dust away.
/// Derived characters map a chosen point to their task and start their next action.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class HumanTemplate : BehaviourBase
{
    public const string DIG_POINT_NAME = "DigPoint";
    public const string SMASH_POINT_NAME = "SmashPoint";
    public const string MINERAL_POINT_NAME = "MineralPoint";
    public const string PILE_STACK_POINT_NAME = "PileStackPoint";
    public const string PILE_POINT_NAME = "PilePoint";
    public const string BOXED_POINT_NAME = "BoxedPoint";
    public const string CUSTOMER_POINT_NAME = "CustomerPoint";
    public const string CRAFT_POINT_NAME = "CraftPoint";
    public const string COLLECT_POINT_NAME = "CollectPoint";
    public const string DUST_POINT_NAME = "DustPoint";
    public const string TRASH_POINT_NAME = "TrashPoint";
    public const string BYE_POINT_NAME = "ByePoint";

    /// <summary>Distance below which a walk counts as arrived.</summary>
    public const float ARRIVAL_DISTANCE = 0.1f;

    /// <summary>Design time: the carried stack.</summary>
    public ItemStock _itemStock = null!;

    /// <summary>Design time: the animator driver.</summary>
    public PlayerAnimationManager _playerAnimationManager = null!;

    protected TaskPointManager? _taskPointManager;
    protected WorkSpace? _destination;
    protected bool _isWaitForNextAct;
    protected WorkSpace? _destinationWorkSpace;
    protected WorkerAnimIndex _animating = WorkerAnimIndex.IDLE;

    private static readonly Vector3 _farAway = new(10000f, 10000f, 10000f);
    private bool _isHoldItem;
    private int _walkGeneration;

    public ItemStock ItemStock => _itemStock;

    public bool IsHoldItem
    {
        get => _isHoldItem;
        set => _isHoldItem = value;
    }

    /// <summary>The animation state last applied.</summary>
    public WorkerAnimIndex Animating => _animating;

    /// <summary>The work space chosen by the latest next-action search.</summary>
    public WorkSpace? Destination => _destination;

    /// <summary>Maps a chosen work point to the character's task; nothing in the base.</summary>
    public virtual void SetNowTask(GameObject actPoint)
    {
    }

    /// <summary>Searches and starts the next action; nothing in the base.</summary>
    public virtual void NextAct()
    {
    }

    /// <summary>
    /// Starts the walk to <paramref name="actPoint"/> (returns at once); it ends early when someone else takes the point.
    /// A character makes one walk at a time: a new walk ends the one before it. The walk is the character's own async
    /// work, so its destruction ends it quietly wherever the walk was started from (a timer's callback too), and a
    /// fault in it is logged with the character's name.
    /// </summary>
    public void MoveToActPoint(GameObject actPoint)
    {
        var walk = ++_walkGeneration;
        RunAsync(token => Walk(actPoint, walk, token));
    }

    /// <summary>Applies the walking or standing animation, holding or empty-handed; a change passes through one frame of idle.</summary>
    public void SetMoveAnimation(bool isMove)
    {
        var state = (isMove, _isHoldItem) switch
        {
            (true, true) => WorkerAnimIndex.HOLDRUN,
            (true, false) => WorkerAnimIndex.RUN,
            (false, true) => WorkerAnimIndex.HOLDIDLE,
            _ => WorkerAnimIndex.IDLE,
        };

        if (state == _animating)
        {
            Apply(state);
            return;
        }

        ChangeAnimation(state);
    }

    /// <summary>
    /// The nearest free registered work point whose object name is one of <paramref name="names"/>, other than the
    /// point chosen last unless it may be chosen again; none when there is none.
    /// </summary>
    public GameObject? DetectNextAction(IReadOnlyList<string> names)
    {
        var bestPosition = _farAway;
        TaskPoint? best = null;
        var position = Transform.Position;
        var taskPoints = _taskPointManager!.TaskPoints;
        for (var i = 0; i < taskPoints.Count; i++)
        {
            var taskPoint = taskPoints[i];
            var workSpace = taskPoint.GetComponent<WorkSpace>()!;
            if (workSpace.UsedHuman == this || workSpace.IsTakenFor(this) || (workSpace == _destination && !MayChooseAgain(workSpace)))
            {
                continue;
            }

            var objectName = taskPoint.GameObject.Name;
            for (var n = 0; n < names.Count; n++)
            {
                Log.Debug(objectName);
                if (names[n] != objectName)
                {
                    continue;
                }

                Log.Debug("TRUE");
                if (!IsWorthVisiting(workSpace))
                {
                    continue;
                }

                var candidate = taskPoint.Transform.Position;
                if (Vector3.Distance(position, candidate) < Vector3.Distance(position, bestPosition))
                {
                    best = taskPoint;
                    bestPosition = candidate;
                }
            }
        }

        if (best is null)
        {
            return null;
        }

        _destination = best.GetComponent<WorkSpace>();
        SetNowTask(best.GameObject);
        return best.GameObject;
    }

    /// <summary>Whether the point chosen last may be chosen again (it never took the character in); none in the base.</summary>
    protected virtual bool MayChooseAgain(WorkSpace workSpace) => false;

    /// <summary>Whether a vacant point of a wanted name is worth the walk; every one is in the base.</summary>
    protected virtual bool IsWorthVisiting(WorkSpace workSpace) => true;

    /// <summary>
    /// Starts a walk to <paramref name="place"/>, a spot that is no work point (returns at once); it ends on arrival
    /// or when a newer walk begins.
    /// </summary>
    protected void MoveToPlace(Vector3 place)
    {
        var walk = ++_walkGeneration;
        RunAsync(token => WalkToPlace(place, walk, token));
    }

    /// <summary>Throws away one carried dust item; false when the stack does not hold dust.</summary>
    public bool Trash()
    {
        if (_itemStock.ItemInfo is not { Type: ItemType.Dust })
        {
            return false;
        }

        _itemStock.PopOnStack(ItemType.Null, null, true);
        ItemLedger.Record(ItemMove.DustTrashed);
        if (!_itemStock.IsStackedItem())
        {
            ResetToNeutralItem();
        }

        return true;
    }

    /// <summary>
    /// Starts the stay at a reached work point: when its work time has passed, the character is free to act again.
    /// A stay that the character has already left (it set off on another walk, or no longer heads for this point)
    /// ends without touching the later walk's destination.
    /// </summary>
    protected void ReachedActPoint(GameObject actPoint)
    {
        var workSpace = actPoint.GetComponent<WorkSpace>()!;
        Observable.Timer(TimeSpan.FromSeconds(workSpace.WorkerStayTime), DestroyCancellationToken)
            .Subscribe((Human: this, WorkSpace: workSpace, Walk: _walkGeneration), static (_, stay) => stay.Human.EndStay(stay.WorkSpace, stay.Walk));
    }

    /// <summary>Chooses again when the chosen work space was taken by someone else.</summary>
    protected void CheckUsedWorkSpace()
    {
        if (_destination is { } destination && destination.IsTakenFor(this))
        {
            NextAct();
        }
    }

    /// <summary>Completes at once for the current state; otherwise shows idle for one frame, two frames in all.</summary>
    protected async Task ResetAnimOnDef(WorkerAnimIndex index)
    {
        if (index == _animating)
        {
            return;
        }

        await GameAwait.NextFrame(FramePhase.Update, DestroyCancellationToken);
        _playerAnimationManager.ForceTransitionByBool((int)WorkerAnimIndex.IDLE);
        await GameAwait.NextFrame(FramePhase.Update, DestroyCancellationToken);
    }

    /// <summary>After the stack emptied: back to the neutral item entry (when the stack's kind allows it), holding nothing.</summary>
    protected void ResetToNeutralItem()
    {
        _itemStock.SetItemInfo(ItemInfos.Neutral);
        _isHoldItem = false;
    }

    /// <summary>Turns the character so that its forward axis points along <paramref name="direction"/>; no turn for a zero direction.</summary>
    protected void Face(Vector3 direction)
    {
        if (direction.LengthSquared() >= 9.99999944e-11f)
        {
            Transform.Forward = direction;
        }
    }

    private void EndStay(WorkSpace workSpace, int walk)
    {
        if (walk != _walkGeneration || _destinationWorkSpace != workSpace)
        {
            return;
        }

        _isWaitForNextAct = false;
        _destinationWorkSpace = null;
    }

    /// <summary>Steps toward the point once a frame until arrived, the point is taken, or a newer walk began.</summary>
    private async Task Walk(GameObject actPoint, int walk, CancellationToken token)
    {
        var workSpace = actPoint.GetComponent<WorkSpace>()!;
        while (true)
        {
            if (walk != _walkGeneration || workSpace.IsTakenFor(this))
            {
                return;
            }

            if (StepToward(actPoint.Transform.Position))
            {
                ReachedActPoint(actPoint);
                break;
            }

            await GameAwait.NextFrame(FramePhase.Update, token);
        }

        await StandAfter(walk, token);
    }

    /// <summary>Steps toward the spot once a frame until arrived or a newer walk began.</summary>
    private async Task WalkToPlace(Vector3 place, int walk, CancellationToken token)
    {
        while (walk == _walkGeneration)
        {
            if (StepToward(place))
            {
                await StandAfter(walk, token);
                return;
            }

            await GameAwait.NextFrame(FramePhase.Update, token);
        }
    }

    /// <summary>
    /// One frame's step at the tuned speed, with a body round the machines in the way and kept out of them and of other bodies,
    /// facing the way walked; true once within the arrival distance, or beside the target when another body stands on it.
    /// </summary>
    private bool StepToward(Vector3 target)
    {
        var from = Transform.Position;
        var length = GameTime.DeltaTime * LevelDesign.Entity.InGameSetting.MobParams.MoveSpeed;
        var free = WalkStep.Toward(from, target, length);
        var body = GetComponent<SolidBody>();
        if (body is not null)
        {
            var way = body.WayToward(from, target);
            free = way == target ? free : WalkStep.Toward(from, way, length);
        }

        var next = body is not null ? body.Settle(from, free) : free;
        Transform.Position = next;
        SetMoveAnimation(true);
        Face(from - next);
        var beside = body is not null && Vector3.Distance(next, target) < (2f * SolidBody.RADIUS) + ARRIVAL_DISTANCE && body.IsOccupied(target);
        return Vector3.Distance(free, target) < ARRIVAL_DISTANCE || beside;
    }

    /// <summary>The standing animation shortly after an arrival, unless a newer walk began meanwhile.</summary>
    private async Task StandAfter(int walk, CancellationToken token)
    {
        await GameAwait.Delay(10, token);
        if (walk == _walkGeneration)
        {
            SetMoveAnimation(false);
        }
    }

    private void ChangeAnimation(WorkerAnimIndex state) => RunAsync(async _ =>
    {
        await ResetAnimOnDef(state);
        Apply(state);
    });

    private void Apply(WorkerAnimIndex state)
    {
        _playerAnimationManager.ForceTransitionByBool((int)state);
        _animating = state;
    }
}
