using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Physics;

/// <summary>
/// Moves filled boxes from the box row onto the character standing here, one per transfer, each followed by a
/// 200 ms pause. An empty-handed character takes on the box entry first; a character carrying anything else gets
/// nothing, and a character whose stack is full takes no more. The rocks of the newly carried box are shown a frame
/// later. A transfer starts only when a box is ready.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CarryPoint : WorkArea, IWorkOffer
{
    /// <summary>Design time: the row of boxes.</summary>
    public BoxesPoint boxesPoint = null!;

    private bool _isCarrying;

    /// <summary>A transfer is running.</summary>
    public bool IsCarrying => _isCarrying;

    /// <summary>Starts moving one filled box to the character using the point; returns at once. Nothing starts while no box is ready, so a character waiting here costs nothing a frame.</summary>
    public void CarryBox()
    {
        if (GetCarryBox() is not null)
        {
            RunAsync(Carry);
        }
    }

    /// <summary>The next box ready to carry; none when there is none.</summary>
    public PileBox? GetCarryBox() => boxesPoint.GetFilledBox();

    /// <summary>Work for a character with room for a box, empty-handed or carrying boxes, while a box is ready.</summary>
    public bool HasWorkFor(Worker worker) =>
        !worker.IsCapOver() && worker.WantsMore(ItemType.Box) && worker.HoldItemInfo() is { Type: ItemType.Any or ItemType.Box } && GetCarryBox() is not null;

    protected override void OnTriggerStay(Collider other)
    {
        if (TakeOverUnlessBusy(other, _isCarrying) is not null)
        {
            CarryBox();
            SwitchAreaUI(true);
        }
    }

    protected override void OnTriggerExit(Collider other) => ReleaseIfUser(other);

    private async Task Carry(CancellationToken token)
    {
        _isCarrying = true;
        try
        {
            if (GetCarryBox() is { } box && GetUsedWorker() is { } holder && TakeBox(holder, box))
            {
                await GameAwait.NextFrame(FramePhase.Update, token);
                ShowNewestRocks(holder);
            }

            await GameAwait.Delay(BoxTransfer.INTERVAL_MS, token);
        }
        finally
        {
            _isCarrying = false;
        }
    }

    /// <summary>Puts <paramref name="box"/> on the holder's stack and empties its slot; false when the holder carries something else or has no room.</summary>
    private static bool TakeBox(HumanTemplate holder, PileBox box)
    {
        var stock = holder.ItemStock;
        if (stock.IsCapOver() || (holder is Worker worker && !worker.WantsMore(ItemType.Box)))
        {
            return false;
        }

        if (stock.ItemInfo is { Type: ItemType.Any })
        {
            stock.SetItemInfo(ItemInfos.Box);
        }

        if (stock.ItemInfo is not { Type: ItemType.Box })
        {
            return false;
        }

        stock.ArriveFrom(box.Transform.Position);
        stock.AddItem();
        holder.IsHoldItem = true;
        box.Empty();
        ItemLedger.Record(ItemMove.BoxLifted);
        return true;
    }

    /// <summary>Shows the rocks of the newest carried box: child 0 of child 0 of the last visual on the stack anchor (the holder's child 2).</summary>
    private static void ShowNewestRocks(HumanTemplate holder)
    {
        if (!holder.IsAlive() || holder.Transform.ChildCount <= CharacterModels.STACK)
        {
            return;
        }

        var anchor = holder.Transform.GetChild(CharacterModels.STACK);
        if (anchor.ChildCount == 0)
        {
            return;
        }

        var visual = anchor.GetChild(anchor.ChildCount - 1);
        if (visual.ChildCount > 0 && visual.GetChild(0).ChildCount > 0)
        {
            visual.GetChild(0).GetChild(0).GameObject.SetActive(true);
        }
    }
}
