using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Async;
using Quarry.Engine.Loop;
using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Takes items, one every 300 ms, from a player or worker that walks into its volume. Its own room is tested
/// before each item is taken, an item it refuses goes back to the character, and a new take-over ends any
/// earlier one still pacing; any player or worker leaving its volume ends the take-over running, whoever hands
/// over; however a take-over ends, its running flag is cleared. It occupies no work space.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class ItemStorage : EngineBehaviour, IWorkOffer
{
    /// <summary>Design time: where the items taken are kept.</summary>
    public ItemStock _itemStock = null!;

    private bool _itemReceiving;
    private int _receiveGeneration;

    public ItemStock ItemStock => _itemStock;

    /// <summary>A take-over from a character is running.</summary>
    public bool IsReceiving => _itemReceiving;

    public void AddItem() => _itemStock.AddItem();

    /// <summary>A storage takes items from anyone walking in, whoever uses the point.</summary>
    public bool NeedsWorkSpace => false;

    /// <summary>The free places of the stock, for items of its own kind.</summary>
    public int RoomFor(ItemType kind) => kind == _itemStock.MyItemType ? Math.Max(_itemStock.MaxStack - _itemStock.StackNum, 0) : 0;

    /// <summary>Work for a character carrying items this storage would take, while it has room.</summary>
    public bool HasWorkFor(Worker worker) =>
        worker.ItemStock.CanGive(_itemStock.MyItemType, _itemStock.ItemInfo) && _itemStock.IsEnableStack(worker.HoldItemInfo());

    public bool IsCapOver() => _itemStock.IsCapOver();

    public bool IsStockedItem() => _itemStock.IsStackedItem();

    /// <summary>Takes one item off the stock; none when it is empty.</summary>
    public ItemInfo? PopOnStack() =>
        _itemStock.IsStackedItem() ? _itemStock.PopOnStack(_itemStock.MyItemType, _itemStock.ItemInfo, false) : null;

    /// <summary>Starts taking items from <paramref name="sender"/>; returns at once.</summary>
    public async void FlowItemReceieve(Worker sender)
    {
        if (!sender.IsStackedItem() || _itemStock.IsCapOver())
        {
            return;
        }

        _itemReceiving = true;
        var generation = ++_receiveGeneration;
        var token = DestroyCancellationToken;
        try
        {
            while (_itemReceiving && generation == _receiveGeneration)
            {
                if (_itemStock.IsCapOver())
                {
                    return;
                }

                var from = sender.ItemStock.TopPosition;
                var entry = sender.PopOnStack(_itemStock.MyItemType, _itemStock.ItemInfo);
                if (entry is null)
                {
                    return;
                }

                await GameAwait.NextFrame(FramePhase.Update, token);
                if (entry.Type == ItemType.Null)
                {
                    return;
                }

                _itemStock.ArriveFrom(from);
                if (!Receive(entry))
                {
                    sender.ItemStock.ArriveFrom(from);
                    sender.ObtainItem(entry);
                    return;
                }

                await GameAwait.Delay(ItemTransfer.INTERVAL_MS, token);
            }
        }
        finally
        {
            End(generation);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (InGame.IsPlaying && WorkArea.WorkerOf(other) is { } worker)
        {
            FlowItemReceieve(worker);
        }
    }

    /// <summary>A player or worker walking off ends the take-over, whether or not it is the one handing over.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (_itemReceiving && WorldTags.IsWorkerTag(other.GameObject.Tag))
        {
            _itemReceiving = false;
        }
    }

    private bool Receive(ItemInfo entry)
    {
        if (!_itemStock.IsEnableStack(entry))
        {
            return false;
        }

        if (!_itemStock.IsStackedItem())
        {
            _itemStock.SetItemInfo(entry);
        }

        _itemStock.AddItem();
        return true;
    }

    private void End(int generation)
    {
        if (generation == _receiveGeneration)
        {
            _itemReceiving = false;
        }
    }
}
