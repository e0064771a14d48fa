using Quarry.Engine.Logging;
using Quarry.Engine.Physics;

/// <summary>A work area where a player or worker throws away one carried dust item per visit.</summary>
public class TrashPoint : WorkArea, IWorkOffer
{
    /// <summary>Dust as much as is brought; nothing else.</summary>
    public int RoomFor(ItemType kind) => kind == ItemType.Dust ? int.MaxValue / 2 : 0;

    /// <summary>Work for a character carrying dust.</summary>
    public bool HasWorkFor(Worker worker) => worker.IsStackedItem() && worker.HoldItemInfo() is { Type: ItemType.Dust };

    protected override void OnTriggerEnter(Collider other)
    {
        if (TryOccupy(other) is { } worker && worker.Trash())
        {
            Log.Debug("Dusted");
        }
    }

    protected override void OnTriggerExit(Collider other) => ReleaseIfUser(other);
}
