using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using R3;

/// <summary>
/// A computer-controlled worker: every frame of play it counts down to its next search, chooses the nearest vacant
/// work point from the names its current task allows, and walks there; the work points move the items while it
/// stands in them. Dust it carries goes to the trash point, one item a search while it stands there. A fixed worker
/// stays where it was placed and never searches.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class AutoWorker : Worker
{
    /// <summary>Seconds between the moment a worker is free and its search.</summary>
    public const float SEARCH_INTERVAL = 1f;

    /// <summary>The debug line of every search.</summary>
    public const string SEARCH_LOG = "SearchTask...";

    private static readonly string[] _afterDig = [SMASH_POINT_NAME, PILE_STACK_POINT_NAME];
    private static readonly string[] _afterSmash = [MINERAL_POINT_NAME];
    private static readonly string[] _afterMineral = [CUSTOMER_POINT_NAME];
    private static readonly string[] _toTrash = [TRASH_POINT_NAME];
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

    public WorkerTask NowTask => _nowTask;

    public bool IsFixed
    {
        get => _isFixed;
        set => _isFixed = value;
    }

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
    /// Chooses the nearest vacant point its task allows and walks there. Finding none leaves it standing until the next
    /// search; a destination someone else took is then forgotten, so the worker waits for its countdown instead of
    /// searching again every frame.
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
        var target = Candidates(task) is { } names ? DetectNextAction(names) : null;
        if (task == WorkerTask.DIG)
        {
            Log.Debug(target?.Name ?? "Null");
        }

        if (target is null)
        {
            ForgetTakenDestination();
            return;
        }

        _destinationWorkSpace = target.GetComponent<WorkSpace>();
        _workingAt = null;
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

    /// <summary>Once the destination has a user (this worker, taken in by the point, or anybody else) the worker is free to search again.</summary>
    public void ObserveVacantDestination()
    {
        if (_destinationWorkSpace is not { UsedHuman: { } user })
        {
            return;
        }

        _workingAt = user == this ? _destinationWorkSpace : null;
        _isWaitForNextAct = false;
        _destinationWorkSpace = null;
        _destination = null;
    }

    protected override void Start() =>
        _taskPointManager = GameObject.FindWithTag(WorldTags.IN_GAME)!.GetComponent<TaskPointManager>();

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

    private string[]? Candidates(WorkerTask task)
    {
        if (IsCarryingDust())
        {
            return _toTrash;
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
