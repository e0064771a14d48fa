using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;

namespace Quarry.Desktop.Balance;

/// <summary>
/// Watches one player's play across sessions and fills its <see cref="PlayerRecord"/>: the coins gained every frame,
/// and once a second of play the purchases made (gates, upgrade and hire levels), whether anything on offer is
/// affordable (prices read off the areas' labels, as the player reads them), and each worker's state. A hired worker
/// is without work in a second in which it neither moved nor took or gave an item; a fixed one (it stands at the pile
/// or the collect point, which work the items without its hands) in a second at whose end the pile was not packing a
/// stone, or in which no box was set on the trolley or handed to a miner. The wallet is the stored "Coins", which every coin change writes, so a launch's reload
/// is not counted as a gain.
/// </summary>
public sealed class BalanceProbe(PlayerRecord record)
{
    private const int SampleFrames = 60;
    private const float MoveThreshold = 0.05f;

    private readonly Dictionary<string, int> _bought = [];
    private readonly Dictionary<AutoWorker, (Vector3 Position, int Items)> _lastSeen = [];
    private EnforceArea[] _areas = [];
    private OfflineEarnings? _offline;
    private IdleOffer? _offer;
    private AutoWorker[] _workers = [];
    private int _coins = -1;
    private PileStackPoint? _pile;
    private int _collected;
    private int _frame;
    private int _purchasesSeen = -1;
    private double _unaffordableSince = -1;

    /// <summary>A new session begins: its areas and workers are looked up afresh.</summary>
    public void BeginSession()
    {
        _areas = [];
        _workers = [];
        _lastSeen.Clear();
        _coins = -1;
        _pile = null;
        _collected = ItemLedger.Count(ItemMove.BoxCollected) + ItemLedger.Count(ItemMove.BoxSetDown);
        _frame = 0;
        _purchasesSeen = -1;
        _offline = null;
        _offer = null;
    }

    /// <summary>One frame at <paramref name="minute"/> of the player's whole play.</summary>
    public void Frame(double minute)
    {
        Coins(minute);
        if (++_frame % SampleFrames != 0)
        {
            return;
        }

        if (_areas.Length == 0)
        {
            _areas = GameObject.FindObjectsOfType<EnforceArea>(includeInactive: true);
            _pile = GameObject.FindObjectOfType<PileStackPoint>(includeInactive: true);
        }

        IdleCash();
        Purchases(minute);
        Affordability(minute);
        Workers();
    }

    /// <summary>The last moment of the play: a stretch still open is closed, and the final state is taken.</summary>
    public void End(double minute)
    {
        if (_unaffordableSince >= 0)
        {
            Close(minute);
        }

        record.FinalCoins = GamePrefs.GetInt(StoreKeys.Coins);
        record.FinalLevel = User.Data.Level;
        record.AreasOpen = _areas.OfType<OpenEnforceArea>().Count(gate => gate.IsOpened);
        record.AllBought = !_areas.Any(area => area.IsAlive() && area.GameObject.ActiveInHierarchy && Price(area) is not null);
    }

    private void Coins(double minute)
    {
        var coins = GamePrefs.GetInt(StoreKeys.Coins);
        if (_coins >= 0 && coins > _coins)
        {
            var index = (int)minute;
            while (record.CoinsPerMinute.Count <= index)
            {
                record.CoinsPerMinute.Add(0);
            }

            record.CoinsPerMinute[index] += coins - _coins;
        }

        _coins = coins;
    }

    /// <summary>An offer of the idle-cash screen that closes was taken (the scripted player takes it plainly).</summary>
    private void IdleCash()
    {
        _offline ??= GameObject.FindObjectOfType<OfflineEarnings>();
        if (_offline is null)
        {
            return;
        }

        if (_offer is { } offer && _offline.Shown is null)
        {
            record.OfflineCoins += offer.Coins;
        }

        _offer = _offline.Shown;
    }

    private void Purchases(double minute)
    {
        foreach (var area in _areas)
        {
            if (string.IsNullOrEmpty(area.Id) || !area.IsAlive())
            {
                continue;
            }

            var bought = area is OpenEnforceArea gate ? (gate.IsOpened ? 1 : 0) : area.Level;
            _bought.TryGetValue(area.Id, out var known);
            for (var level = known + 1; level <= bought; level++)
            {
                record.Unlocks.Add(new UnlockEvent(area.Id, area is OpenEnforceArea ? 0 : level, minute));
            }

            if (bought > known)
            {
                _bought[area.Id] = bought;
            }
        }
    }

    private void Affordability(double minute)
    {
        var coins = GamePrefs.GetInt(StoreKeys.Coins);
        var onOffer = false;
        var affordable = false;
        foreach (var area in _areas)
        {
            if (area.IsAlive() && area.GameObject.ActiveInHierarchy && Price(area) is { } price)
            {
                onOffer = true;
                affordable |= price <= coins;
            }
        }

        if (!onOffer || affordable)
        {
            if (_unaffordableSince >= 0)
            {
                Close(minute);
            }

            return;
        }

        if (_unaffordableSince < 0)
        {
            _unaffordableSince = minute;
        }
    }

    private void Close(double minute)
    {
        var length = minute - _unaffordableSince;
        if (length > record.LongestUnaffordableMinutes)
        {
            record.LongestUnaffordableMinutes = length;
            record.LongestUnaffordableAt = _unaffordableSince;
        }

        _unaffordableSince = -1;
    }

    private void Workers()
    {
        // Workers come with hires and with the pile and collect points' upgrades (their fixed workers): look again after a purchase.
        if (record.Unlocks.Count != _purchasesSeen || _workers.Any(worker => !worker.IsAlive()))
        {
            _purchasesSeen = record.Unlocks.Count;
            _workers = GameObject.FindObjectsOfType<AutoWorker>();
        }

        var hiredIndex = 0;
        var packing = _pile is { } pile && pile.IsAlive() && pile.IsWorking;
        var collected = ItemLedger.Count(ItemMove.BoxCollected) + ItemLedger.Count(ItemMove.BoxSetDown);
        foreach (var worker in _workers)
        {
            if (!worker.IsAlive())
            {
                continue;
            }

            var atPile = Vector3.Distance(worker.Transform.Position, StageLayout.PilePoint.Position) < Vector3.Distance(worker.Transform.Position, StageLayout.CollectPoint.Position);
            var label = worker.IsFixed ? (atPile ? "fixed at the pile" : "fixed at the collect point") : $"hired {++hiredIndex}";
            var now = (worker.Transform.Position, worker.ItemStock.StackNum);
            if (_lastSeen.TryGetValue(worker, out var before))
            {
                if (!record.Workers.TryGetValue(label, out var time))
                {
                    record.Workers[label] = time = new WorkerTime();
                }

                time.Seconds += 1;
                var worked = worker.IsFixed
                    ? (atPile ? packing : collected > _collected)
                    : Vector3.Distance(before.Position, now.Position) >= MoveThreshold || before.Items != now.StackNum;
                if (!worked)
                {
                    time.IdleSeconds += 1;
                }
            }

            _lastSeen[worker] = now;
        }

        _collected = collected;
    }

    private static int? Price(EnforceArea area) =>
        int.TryParse(area._coinText.Content, NumberStyles.None, CultureInfo.InvariantCulture, out var price) ? price : null;
}
