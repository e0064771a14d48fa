using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using R3;
using AsyncTask = System.Threading.Tasks.Task;

/// <summary>
/// A customer: queued in a <see cref="CustomersLine"/>, served at the counter when it is the head, then walks to a
/// free craft point, crafts an ingot there and walks to the exit, where it disappears. What it bought rides on its
/// stack until the craft turns it into the ingot.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public partial class Customer : HumanTemplate
{
    /// <summary>Seconds between two polls of the serving and craft-point loops.</summary>
    public const float PollInterval = 0.5f;

    private static readonly string[] _craftPointNames = [CRAFT_POINT_NAME];

    /// <summary>Publishes true once, when the customer has been served and leaves the queue.</summary>
    public readonly Subject<bool> linedSubject = new();

    /// <summary>Design time: items still to be received at the counter.</summary>
    public int _reqestReceiveItemNum = 1;

    /// <summary>Design time: the crafted ingot, hidden until the craft ends.</summary>
    public GameObject? _ingot;

    private readonly TaggedObject _exit = new(WorldTags.BYE_POINT);
    private Task _nowTask = Task.WAIT;
    private bool _isServing;
    private bool _isLinedOut;
    private bool _isCrafted;

    public Task NowTask => _nowTask;

    public int ReqestReceiveItemNum => _reqestReceiveItemNum;

    /// <summary>A chosen object named "CraftPoint" makes the customer craft; none (or an unnamed object) sends it back to waiting.</summary>
    public override void SetNowTask(GameObject? actPoint)
    {
        if (actPoint is null || actPoint.Name.Length == 0)
        {
            _nowTask = Task.WAIT;
        }
        else if (actPoint.Name == CRAFT_POINT_NAME)
        {
            _nowTask = Task.CRAFT;
        }
    }

    /// <summary>The next step: a waiting customer asks to be served; a served one leaves the queue and looks for a craft point; a crafting one walks to the exit.</summary>
    public override void NextAct()
    {
        switch (_nowTask)
        {
            case Task.WAIT:
                _nowTask = Task.PLEASE;
                AppealSailLoopOnPlease();
                break;
            case Task.PLEASE:
                LineOut();
                SearchForCraftPoint();
                break;
            case Task.CRAFT:
                if (_exit.Get() is { } exit)
                {
                    MoveToActPoint(exit);
                }

                break;
        }
    }

    /// <summary>Arms the next poll of the counter; it goes on while the customer asks to be served.</summary>
    public void AppealSailLoopOnPlease() =>
        Observable.Timer(TimeSpan.FromSeconds(PollInterval), DestroyCancellationToken).Subscribe(this, static (_, customer) => customer.SailTick());

    /// <summary>Arms the next search for a free craft point; it goes on until one is chosen.</summary>
    public void SearchForCraftPoint() =>
        Observable.Timer(TimeSpan.FromSeconds(PollInterval), DestroyCancellationToken).Subscribe(this, static (_, customer) => customer.CraftSearchTick());

    /// <summary>Crafts for the whole seconds of the craft time, shows the ingot and walks to the exit.</summary>
    public async AsyncTask Craft()
    {
        await GameAwait.Delay(WholeSeconds.ToMilliseconds(LevelDesign.Entity.InGameSetting.CustomerParams.CraftTime), DestroyCancellationToken);
        while (_itemStock.IsStackedItem())
        {
            _itemStock.PopOnStack(ItemType.Null, null, true);
            ItemLedger.Record(ItemMove.MineralCrafted);
        }

        ResetToNeutralItem();
        _ingot?.SetActive(true);
        _isCrafted = true;
        NextAct();
    }

    /// <summary>Asks to be served again from the waiting step.</summary>
    public void TransitTaskPlease()
    {
        SetNowTask(null);
        NextAct();
    }

    public void ReceiveItem() => _reqestReceiveItemNum -= 1;

    protected override void Start() =>
        _taskPointManager = GameObject.FindWithTag(WorldTags.IN_GAME)!.GetComponent<TaskPointManager>();

    /// <summary>A craft point taken by someone else before this customer got there sends it back to searching.</summary>
    protected override void Update()
    {
        if (_nowTask == Task.CRAFT && !_isCrafted && _destination?.UsedHuman is { } user && user != this)
        {
            _destination = null;
            _nowTask = Task.PLEASE;
            SearchForCraftPoint();
        }
    }

    protected override void OnDestroy() => linedSubject.Dispose();

    private void SailTick()
    {
        if (_nowTask != Task.PLEASE || _isServing || _isLinedOut)
        {
            return;
        }

        var receivedItemNum = _taskPointManager!.EnableSailToCustomer(_reqestReceiveItemNum);
        if (receivedItemNum >= _reqestReceiveItemNum && _taskPointManager.IsExistVacantCraftPoint())
        {
            RunAsync(token => Buy(receivedItemNum, token));
        }
        else
        {
            AppealSailLoopOnPlease();
        }
    }

    private async AsyncTask Buy(int count, CancellationToken token)
    {
        _isServing = true;
        var served = false;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var from = _taskPointManager!.CustomerPoint!.ItemStock.TopPosition;
                if (await _taskPointManager.SailToCustomer() is { } bought)
                {
                    Carry(bought, from);
                }

                token.ThrowIfCancellationRequested();
                _reqestReceiveItemNum -= 1;
            }

            served = true;
        }
        finally
        {
            _isServing = false;
            if (!served)
            {
                AppealSailLoopOnPlease();
            }
        }

        NextAct();
    }

    /// <summary>Puts what was bought on the customer's own stack, flying in from the counter.</summary>
    private void Carry(ItemInfo bought, System.Numerics.Vector3 from)
    {
        if (!_itemStock.IsStackedItem())
        {
            _itemStock.SetItemInfo(bought);
        }

        _itemStock.ArriveFrom(from);
        _itemStock.AddItem();
        IsHoldItem = true;
    }

    private void LineOut()
    {
        if (_isLinedOut)
        {
            return;
        }

        _isLinedOut = true;
        linedSubject.OnNext(true);
    }

    private void CraftSearchTick()
    {
        if (_nowTask != Task.PLEASE)
        {
            return;
        }

        if (DetectNextAction(_craftPointNames) is { } target)
        {
            MoveToActPoint(target);
        }
        else
        {
            SearchForCraftPoint();
        }
    }
}
