using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Async;
using Quarry.Engine.Physics;

/// <summary>
/// The service counter: a player or worker standing at it serves the head customer, one item of the counter's
/// goods per sale, each sale taking the whole seconds of the counter's work time.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CustomerPoint : WorkArea, IWorkOffer
{
    /// <summary>Design time: the goods the counter sells.</summary>
    public ItemStock _itemStock = null!;

    public ItemStock ItemStock => _itemStock;

    /// <summary>Work for anyone while goods are on the desk: standing here serves the queue.</summary>
    public bool HasWorkFor(Worker worker) => _itemStock.IsStackedItem();

    /// <summary><paramref name="reqNum"/> while someone stands at the counter and it holds goods; 0 otherwise.</summary>
    public int IsEnableSail(int reqNum) => WorkSpace.UsedHuman is not null && _itemStock.IsStackedItem() ? reqNum : 0;

    /// <summary>One sale: waits the work time's whole seconds, then removes one item; returns its entry, or none when the goods ran out meanwhile.</summary>
    public async Task<ItemInfo?> Sail()
    {
        await GameAwait.Delay(WholeSeconds.ToMilliseconds(WorkSpace.WorkerStayTime), DestroyCancellationToken);
        var sold = _itemStock.PopOnStack(_itemStock.MyItemType, _itemStock.ItemInfo, false);
        if (sold is not null)
        {
            AudioManager.PlaySE(AudioSEIndex.CASH);
        }

        return sold;
    }

    protected override void Start() =>
        WorkSpace.WorkerStayTime = LevelDesign.Entity.InGameSetting.CustomerServicePointParams.CusServiceWorkTime;

    protected override void OnTriggerEnter(Collider other) => TryOccupy(other);

    protected override void OnTriggerExit(Collider other) => ReleaseIfUser(other);
}
