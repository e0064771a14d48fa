using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Async;
using Quarry.Engine.Loop;
using Quarry.Engine.Physics;

/// <summary>
/// A work area that hands its stock's items, one every 300 ms, to a player or worker standing in it while its
/// work space is free and the receiver wants more. The receiver's room is tested before each item is taken off, an item the receiver refuses
/// goes back onto the stock, and a new hand-over ends any earlier one still pacing. However a hand-over ends (a
/// full receiver, an empty stock, an entry of no kind, an exception), its running flag is cleared.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class ItemSpace : WorkArea, IWorkOffer
{
    /// <summary>Design time: the items handed over.</summary>
    public ItemStock _itemStock = null!;

    private bool _itemOverring;
    private int _flowGeneration;
    private int _inHand;

    public ItemStock ItemStock => _itemStock;

    /// <summary>A hand-over to a character is running.</summary>
    public bool IsFlowing => _itemOverring;

    public void AddItem() => _itemStock.AddItem();

    /// <summary>Work for a character with room for the next item this stock would hand it.</summary>
    public bool HasWorkFor(Worker worker) =>
        !worker.IsCapOver() && worker.WantsMore(_itemStock.MyItemType) && _itemStock.CanGive(worker.MyItemType(), worker.HoldItemInfo());

    public bool IsCapOver() => _itemStock.IsCapOver();

    /// <summary>
    /// The stock has room for one more item, counting the one on its way to a receiver: that one comes back if the
    /// receiver refuses it, so a producer filling only while there is room never pushes the stock past its cap.
    /// </summary>
    public bool HasRoom() => _itemStock.StackNum + _inHand < _itemStock.MaxStack;

    /// <summary>Adds one item of <paramref name="info"/> unless the stock is full or holds another kind it cannot mix with; an absent entry is added without tests.</summary>
    public bool ReceiveItem(ItemInfo? info)
    {
        if (info is not null)
        {
            if (!HasRoom())
            {
                return false;
            }

            if (info.Type != _itemStock.MyItemType && _itemStock.IsStackedItem() && _itemStock.MyItemType != ItemType.Any)
            {
                return false;
            }
        }

        _itemStock.AddItem();
        return true;
    }

    /// <summary>Starts handing items to <paramref name="receiver"/>; returns at once.</summary>
    public async void FlowItemOver(Worker receiver)
    {
        if (!_itemStock.IsStackedItem() || receiver.IsCapOver() || !receiver.WantsMore(_itemStock.MyItemType))
        {
            return;
        }

        _itemOverring = true;
        var generation = ++_flowGeneration;
        var token = DestroyCancellationToken;
        try
        {
            while (_itemOverring && generation == _flowGeneration)
            {
                if (receiver.IsCapOver() || !receiver.WantsMore(_itemStock.MyItemType))
                {
                    return;
                }

                var from = _itemStock.TopPosition;
                var entry = _itemStock.PopOnStack(receiver.MyItemType(), receiver.HoldItemInfo(), false);
                if (entry is null)
                {
                    return;
                }

                _inHand = 1;
                await GameAwait.NextFrame(FramePhase.Update, token);
                _inHand = 0;
                if (entry.Type == ItemType.Null)
                {
                    return;
                }

                receiver.ItemStock.ArriveFrom(from);
                if (!receiver.ObtainItem(entry))
                {
                    _itemStock.AddItem();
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

    protected override void OnTriggerStay(Collider other)
    {
        if (WorkSpace.UsedHuman is not null || !InGame.IsPlaying || WorkerOf(other) is not { } worker || _itemOverring)
        {
            return;
        }

        if (!worker.IsCapOver() && worker.WantsMore(_itemStock.MyItemType) && _itemStock.IsStackedItem())
        {
            FlowItemOver(worker);
            SwitchAreaUI(true);
            WorkSpace.UsedHuman = worker;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!WorldTags.IsWorkerTag(other.GameObject.Tag))
        {
            return;
        }

        _itemOverring = false;
        SwitchAreaUI(false);
        WorkSpace.UsedHuman = null;
    }

    /// <summary>Clears the running flag, unless a newer hand-over owns it.</summary>
    private void End(int generation)
    {
        if (generation == _flowGeneration)
        {
            _itemOverring = false;
            _inHand = 0;
        }
    }
}
