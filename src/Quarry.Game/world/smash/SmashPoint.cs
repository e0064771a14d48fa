using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Async;
using R3;

/// <summary>
/// The work area that smashes stones: every half second it checks its inflow storage, and when a stone is there
/// and no smash is running it waits the generation time, turns one stone into one mineral at its mineral point and
/// adds the smash's coins to its money pile. A full mineral stock leaves the stone where it is until the next check.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class SmashPoint : WorkArea, IMachine
{
    /// <summary>Seconds between two checks of the storage.</summary>
    public const float SearchInterval = 0.5f;

    /// <summary>Design time: where the minerals go.</summary>
    public MineralPoint _mineralPoint = null!;

    /// <summary>Design time: the inflow storage holding the stones to smash.</summary>
    public ItemStorage _itemStorage = null!;

    /// <summary>Design time: the money pile receiving the coins of each smash.</summary>
    public Moneys _moneys = null!;

    private bool _working;

    /// <summary>A smash is in progress.</summary>
    public bool IsWorking => _working;

    bool IMachine.IsRunning => _working;

    /// <summary>Arms the next check; each check arms the one after it, for the life of the point.</summary>
    public void SearchItemLoop() =>
        Observable.Timer(TimeSpan.FromSeconds(SearchInterval), DestroyCancellationToken).Subscribe(this, static (_, point) => point.SearchTick());

    /// <summary>Starts the smash of one stone; returns at once.</summary>
    public void GenerateMineral() => RunAsync(Smash);

    protected override void Start() => SearchItemLoop();

    private void SearchTick()
    {
        if (_itemStorage.ItemStock.IsStackedItem() && !_working)
        {
            GenerateMineral();
        }

        SearchItemLoop();
    }

    private async Task Smash(CancellationToken token)
    {
        _working = true;
        try
        {
            var stone = ItemInfos.Last(ItemType.Stone);
            var asmr = LevelDesign.Entity.InGameSetting.ASMRParams;
            await GameAwait.Delay(WholeSeconds.ToMilliseconds(asmr.NotWorkingGeneTime), token);
            if (stone is not null && _mineralPoint.ReceiveMineral())
            {
                _itemStorage.PopOnStack();
                ItemLedger.Record(ItemMove.StoneSmashed);
                _moneys.AddMoneys(LevelDesign.Entity.InGameSetting.ASMRParams.AddCoins);
                AudioManager.PlaySE(AudioSEIndex.SMASH);
            }
        }
        finally
        {
            _working = false;
        }
    }
}
