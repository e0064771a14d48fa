using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using R3;

/// <summary>
/// A computer-controlled worker: every frame of play it counts down to its next search, chooses the nearest vacant
/// work point from the names its current task allows where it has something to do (items to take that some open
/// point would take from it, or room for what it carries), and walks there; the work points move the items while it
/// stands in them. What it carries decides where it goes: stones to a smash or pile stack point, minerals to the
/// counter, boxes to a collect point (a collect point's fixed worker does not keep it out), dust to the trash point,
/// one item a search while it stands there. An empty-handed worker whose round offers nothing starts over with the
/// general list; with nothing to do anywhere it stays where it still has work, else it waits at its rest spot. A
/// fixed worker stays where it was placed and never searches.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AutoWorker : Worker
{
    /// <summary>Seconds between the moment a worker is free and its search.</summary>
    public const float SEARCH_INTERVAL = 1f;

    /// <summary>How far from a storage it chose before a worker chooses it again.</summary>
    public const float STEP_AWAY = 2f;

    /// <summary>The debug line of every search.</summary>
    public const string SEARCH_LOG = "SearchTask...";

    private static readonly string[] _afterDig = [SMASH_POINT_NAME, PILE_STACK_POINT_NAME];
    private static readonly string[] _afterSmash = [MINERAL_POINT_NAME];
    private static readonly string[] _afterMineral = [CUSTOMER_POINT_NAME];
    private static readonly string[] _toTrash = [TRASH_POINT_NAME];
    private static readonly string[] _toCollect = [COLLECT_POINT_NAME];
    private static readonly string[] _anywhere =
    [
        DIG_POINT_NAME, MINERAL_POINT_NAME, BOXED_POINT_NAME, CUSTOMER_POINT_NAME,
        COLLECT_POINT_NAME, DUST_POINT_NAME, PILE_STACK_POINT_NAME, PILE_POINT_NAME,
    ];

    /// <summary>Design time, then run time: the task of the point last chosen.</summary>
    public WorkerTask _nowTask = WorkerTask.IDLE;

    /// <summary>Design time, or set by the creator: a fixed worker never searches.</summary>
    public bool _isFixed;

    private WorkSpace? _workingAt;
    private Vector3? _restSpot;
    private bool _resting;

    public WorkerTask NowTask => _nowTask;

    public bool IsFixed
    {
        get => _isFixed;
        set => _isFixed = value;
    }

    /// <summary>Where the worker waits when nothing is to do: set by its creator, else where it had its first frame.</summary>
    public Vector3? RestSpot
    {
        get => _restSpot;
        set => _restSpot = value;
    }

    /// <summary>The worker is at its rest spot or on its way there.</summary>
    public bool IsResting => _resting;

    /// <summary>The task of the chosen point, by its name; none or an unnamed object is idle, a point of no task of its own keeps the task.</summary>
    public override void SetNowTask(GameObject? actPoint)
    {
        _nowTask = actPoint?.Name switch
        {
            null or "" => WorkerTask.IDLE,
            DIG_POINT_NAME => WorkerTask.DIG,
            SMASH_POINT_NAME => WorkerTask.SMASH,
            MINERAL_POINT_NAME => WorkerTask.MINERAL,
            PILE_POINT_NAME => WorkerTask.PILE,
            CUSTOMER_POINT_NAME => WorkerTask.CUSTOMER,
            COLLECT_POINT_NAME => WorkerTask.COLLECT,
            TRASH_POINT_NAME => WorkerTask.TRASH,
            _ => _nowTask,
        };
    }

    /// <summary>
    /// Chooses the nearest vacant point its task allows where it has something to do, and walks there. Finding none, it
    /// stays where it still has work or walks to its rest spot, until the next search; a destination someone else took
    /// is then forgotten, so the worker waits for its countdown instead of searching again every frame.
    /// </summary>
    public override void NextAct()
    {
        if (_isFixed)
        {
            return;
        }

        if (IsCarryingDust() && _workingAt is { } trash && trash.UsedHuman == this && trash.GameObject.Name == TRASH_POINT_NAME)
        {
            Trash();
            return;
        }

        var task = _nowTask;
        var names = Candidates(task);
        var target = names is not null ? DetectNextAction(names) : null;
        if (task == WorkerTask.DIG)
        {
            Log.Debug(target?.Name ?? "Null");
        }

        if (target is null && names is not null && names != _anywhere && !IsStackedItem())
        {
            target = DetectNextAction(_anywhere);
        }

        if (target is null)
        {
            ForgetTakenDestination();
            if (!HasWorkWhereStanding())
            {
                Rest();
            }

            return;
        }

        _destinationWorkSpace = target.GetComponent<WorkSpace>();
        _workingAt = null;
        _resting = false;
        MoveToActPoint(target);
    }

    /// <summary>Arms the 1-second countdown to the next search when the worker is free and no countdown runs.</summary>
    public void ObservableSearchNextAct()
    {
        if (_isWaitForNextAct || _destinationWorkSpace is not null)
        {
            return;
        }

        _isWaitForNextAct = true;
        Observable.Timer(TimeSpan.FromSeconds(SEARCH_INTERVAL), DestroyCancellationToken)
            .Subscribe(this, static (_, worker) => worker.SearchTick());
    }

    /// <summary>
    /// Once the destination has a user (this worker, taken in by the point, or anybody else but the point's own fixed
    /// worker) the worker is free to search again.
    /// </summary>
    public void ObserveVacantDestination()
    {
        if (_destinationWorkSpace is not { UsedHuman: { } user } destination || (user != this && !destination.IsTakenFor(this)))
        {
            return;
        }

        _workingAt = user == this ? _destinationWorkSpace : null;
        _isWaitForNextAct = false;
        _destinationWorkSpace = null;
        _destination = null;
    }

    protected override void Start()
    {
        _taskPointManager = GameObject.FindWithTag(WorldTags.IN_GAME)!.GetComponent<TaskPointManager>();
        _taskPointManager?.AddWorker(this);
        _restSpot ??= Transform.Position;
        var body = GetComponent<SolidBody>() ?? GameObject.AddComponent<SolidBody>();
        body.IsAnchored = () => _isFixed;
    }

    protected override void OnDestroy() => _taskPointManager?.RemoveWorker(this);

    /// <summary>
    /// A storage that takes what the worker carries never takes it in, so the worker may go back to it; from a distance
    /// only (<see cref="STEP_AWAY"/>), since a storage takes from a character walking in, not from one standing there.
    /// </summary>
    protected override bool MayChooseAgain(WorkSpace workSpace) =>
        workSpace.HasSharedWorkFor(this) && Vector3.Distance(Transform.Position, workSpace.Transform.Position) > STEP_AWAY;

    /// <summary>
    /// A searching worker takes one more item of <paramref name="kind"/> only while the open points that take such items
    /// have room for it beyond what every searching worker already carries of that kind, so the loads carried always
    /// fit where they go (unless the player fills those places meanwhile). A fixed worker takes what it is handed.
    /// </summary>
    public override bool WantsMore(ItemType kind) => _isFixed || OutletsOf(kind) is null || FreeRoomFor(kind) > 0;

    /// <summary>
    /// A point is worth the walk when the worker has something to do there, and, for an empty-handed worker fetching
    /// items, when some open point would take those items from it afterwards.
    /// </summary>
    protected override bool IsWorthVisiting(WorkSpace workSpace) =>
        workSpace.HasWorkFor(this) && (IsStackedItem() || !workSpace.HasOffers || GivenKind(workSpace.GameObject.Name) is not { } kind || FreeRoomFor(kind) > 0);

    protected override void Update()
    {
        if (!InGame.IsProgressGame())
        {
            return;
        }

        ObservableSearchNextAct();
        CheckUsedWorkSpace();
        ObserveVacantDestination();
    }

    /// <summary>Where what the worker carries goes (see <see cref="OutletsOf"/>), else the round of its task.</summary>
    private string[]? Candidates(WorkerTask task)
    {
        if (IsStackedItem() && HoldItemInfo() is { } held && OutletsOf(held.Type) is { } outlets)
        {
            return outlets;
        }

        return task switch
        {
            WorkerTask.DIG => _afterDig,
            WorkerTask.SMASH => _afterSmash,
            WorkerTask.MINERAL => _afterMineral,
            WorkerTask.IDLE or WorkerTask.PILE or WorkerTask.CUSTOMER or WorkerTask.COLLECT or WorkerTask.TRASH => _anywhere,
            _ => null,
        };
    }

    /// <summary>The points that take items of <paramref name="kind"/> from a worker; none for a kind no point takes.</summary>
    private static string[]? OutletsOf(ItemType kind) => kind switch
    {
        ItemType.Stone => _afterDig,
        ItemType.Mineral => _afterMineral,
        ItemType.Box => _toCollect,
        ItemType.Dust => _toTrash,
        _ => null,
    };

    /// <summary>The kind a point of this name hands out; none for a point that hands out nothing.</summary>
    private static ItemType? GivenKind(string pointName) => pointName switch
    {
        DIG_POINT_NAME => ItemType.Stone,
        MINERAL_POINT_NAME => ItemType.Mineral,
        DUST_POINT_NAME => ItemType.Dust,
        BOXED_POINT_NAME => ItemType.Box,
        _ => null,
    };

    /// <summary>The room the open (registered) points that take items of <paramref name="kind"/> have left, less what the searching workers carry of that kind.</summary>
    private long FreeRoomFor(ItemType kind)
    {
        if (_taskPointManager is not { } manager)
        {
            return 0;
        }

        var outlets = OutletsOf(kind)!;
        long room = 0;
        var taskPoints = manager.TaskPoints;
        for (var i = 0; i < taskPoints.Count; i++)
        {
            if (Array.IndexOf(outlets, taskPoints[i].GameObject.Name) >= 0)
            {
                room += taskPoints[i].GetComponent<WorkSpace>()!.RoomFor(kind);
            }
        }

        var workers = manager.Workers;
        for (var i = 0; i < workers.Count; i++)
        {
            if (!workers[i]._isFixed && workers[i].ItemStock is { } load && load.IsStackedItem() && load.ItemInfo?.Type == kind)
            {
                room -= load.StackNum;
            }
        }

        return room;
    }

    /// <summary>
    /// The worker is the user of the point it last reached, and that point still has work for it that goes on while it
    /// stands there; not when a storage there would take what it carries, which it takes only from a character walking in.
    /// </summary>
    private bool HasWorkWhereStanding() =>
        _workingAt is { } here && here.UsedHuman == this && here.HasStandingWorkFor(this) && !here.HasSharedWorkFor(this);

    /// <summary>Walks to the rest spot, unless already there or on the way.</summary>
    private void Rest()
    {
        if (_resting || _restSpot is not { } spot)
        {
            return;
        }

        _resting = true;
        _workingAt = null;
        MoveToPlace(spot);
    }

    private bool IsCarryingDust() => _itemStock.IsStackedItem() && _itemStock.ItemInfo is { Type: ItemType.Dust };

    /// <summary>The countdown's end: a worker that set off meanwhile (its taken destination made it choose again) keeps its walk.</summary>
    private void SearchTick()
    {
        if (_destinationWorkSpace is null)
        {
            Log.Debug(SEARCH_LOG);
            NextAct();
        }

        _isWaitForNextAct = false;
    }

    /// <summary>After a search that found nothing: a destination taken by someone else is dropped and the worker stands.</summary>
    private void ForgetTakenDestination()
    {
        if (_destination?.UsedHuman is not { } user || user == this)
        {
            return;
        }

        _destination = null;
        _destinationWorkSpace = null;
        SetMoveAnimation(false);
    }
}
