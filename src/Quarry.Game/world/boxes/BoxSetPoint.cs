using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;

/// <summary>
/// Moves boxes from the character standing here onto the trolley stack, one per transfer, each followed by a
/// 200 ms pause; set-down boxes stand 0.35 apart, up to <see cref="CAPACITY"/>. A character holding no boxes, or a
/// full trolley, starts no transfer. The miners take boxes off the top again (<see cref="RemoveBox"/>).
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class BoxSetPoint : WorkArea, IWorkOffer
{
    /// <summary>Boxes the trolley holds: one worker's full load.</summary>
    public const int CAPACITY = AutoWorkerBuilder.STACK_CAPACITY;

    /// <summary>Height between two boxes stacked on the trolley.</summary>
    public const float STACK_STEP = 0.35f;

    /// <summary>Design time: one set-down box.</summary>
    public Template _preafab = null!;

    /// <summary>Design time: where set-down boxes are stacked.</summary>
    public Transform _boxSpawnTransform = null!;

    /// <summary>The boxes on the trolley, bottom first. Kept here rather than read from the children, whose removal waits for the end of the frame.</summary>
    private readonly List<GameObject> _boxes = [];
    private bool _isSetting;

    /// <summary>Boxes on the trolley stack: the ones placed, so a set-down that fails before its box stands counts none.</summary>
    public int SettedBoxes => _boxes.Count;

    /// <summary>A transfer is running.</summary>
    public bool IsSetting => _isSetting;

    /// <summary>Starts moving one box from the character using the point onto the trolley; nothing when it holds no boxes.</summary>
    public void SendBox()
    {
        if (_boxes.Count < CAPACITY && GetUsedWorker() is { IsHoldItem: true, ItemStock.ItemInfo.Type: ItemType.Box })
        {
            RunAsync(Send);
        }
    }

    /// <summary>The free places on the trolley, for boxes.</summary>
    public int RoomFor(ItemType kind) => kind == ItemType.Box ? Math.Max(CAPACITY - _boxes.Count, 0) : 0;

    /// <summary>Work for a character carrying boxes while the trolley has room.</summary>
    public bool HasWorkFor(Worker worker) => _boxes.Count < CAPACITY && worker is { IsHoldItem: true, ItemStock.ItemInfo.Type: ItemType.Box };

    /// <summary>
    /// Stands boxes on the trolley until it holds <paramref name="count"/>, as a stage kept from an earlier run had them;
    /// more than <see cref="CAPACITY"/> when that run kept more: none is lost, and none is set down until the miners make room.
    /// </summary>
    public void StandBoxes(int count)
    {
        while (_boxes.Count < count)
        {
            var box = _preafab.Instantiate(_boxSpawnTransform);
            box.Transform.LocalPosition = new Vector3(0f, STACK_STEP * _boxes.Count, 0f);
            _boxes.Add(box);
        }
    }

    /// <summary>Takes the top box off the trolley stack; nothing when the stack is empty.</summary>
    public void RemoveBox()
    {
        if (_boxes.Count == 0)
        {
            return;
        }

        var top = _boxes[^1];
        _boxes.RemoveAt(_boxes.Count - 1);
        Destroy(top);
        ItemLedger.Record(ItemMove.BoxCollected);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (TakeOverUnlessBusy(other, _isSetting) is not null)
        {
            SendBox();
            SwitchAreaUI(true);
        }
    }

    protected override void OnTriggerExit(Collider other) => ReleaseIfUser(other);

    private async Task Send(CancellationToken token)
    {
        var holder = GetUsedWorker()!;
        _isSetting = true;
        try
        {
            StandBoxes(_boxes.Count + 1);
            AudioManager.PlaySE(AudioSEIndex.TROLLEY);

            var stock = holder.ItemStock;
            stock.PopOnStack(ItemType.Null, null, true);
            ItemLedger.Record(ItemMove.BoxSetDown);
            if (stock.StackNum <= 0)
            {
                stock.SetItemInfo(ItemInfos.Neutral);
                holder.IsHoldItem = false;
            }

            await GameAwait.Delay(BoxTransfer.INTERVAL_MS, token);
        }
        finally
        {
            _isSetting = false;
        }
    }
}
