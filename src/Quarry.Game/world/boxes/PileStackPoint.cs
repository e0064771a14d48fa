using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Async;
using R3;

/// <summary>
/// The inflow storage of stones at the box row: every half second, when a stone is there and no piling runs, it
/// takes the next empty box from its pile point, waits the whole seconds of its work space's work time and packs
/// one stone into that box. A row with no empty box leaves the stones where they are. The box chosen is released
/// again if the piling ends without packing it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class PileStackPoint : WorkArea
{
    /// <summary>Seconds between two checks of the storage.</summary>
    public const float SearchInterval = 0.5f;

    /// <summary>Design time: the pile point that hands out the empty boxes.</summary>
    public PilePoint _pilePoint = null!;

    /// <summary>Design time: the storage that receives the stones.</summary>
    public ItemStorage _itemStorage = null!;

    private bool _working;

    /// <summary>A piling is in progress.</summary>
    public bool IsWorking => _working;

    /// <summary>Arms the next check; each check arms the one after it, for the life of the point.</summary>
    public void SearchItemLoop() =>
        Observable.Timer(TimeSpan.FromSeconds(SearchInterval), DestroyCancellationToken).Subscribe(this, static (_, point) => point.SearchTick());

    /// <summary>Starts the piling of one stone; returns at once.</summary>
    public void PileOnBox() => RunAsync(Pile);

    protected override void Start()
    {
        WorkSpace.WorkerStayTime = LevelDesign.Entity.InGameSetting.PileAndBoxPointParams.PileWorkTime;
        SearchItemLoop();
    }

    private void SearchTick()
    {
        if (_itemStorage.ItemStock.IsStackedItem() && !_working)
        {
            PileOnBox();
        }

        SearchItemLoop();
    }

    private async Task Pile(CancellationToken token)
    {
        _working = true;
        PileBox? box = null;
        try
        {
            if (ItemInfos.Last(ItemType.Stone) is null)
            {
                return;
            }

            box = _pilePoint.EnablePileOn();
            if (box is null)
            {
                return;
            }

            await GameAwait.Delay(WholeSeconds.ToMilliseconds(WorkSpace.WorkerStayTime), token);
            if (_itemStorage.PopOnStack() is not null)
            {
                box.Fill();
                ItemLedger.Record(ItemMove.StonePacked);
                AudioManager.PlaySE(AudioSEIndex.BOX);
            }
        }
        finally
        {
            if (box is { IsReserved: true })
            {
                box.Empty();
            }

            _working = false;
        }
    }
}
