/*
 * Simulates an hour of the full stage and judges the hired workers by sampling. Each frame updates
 * the closest distance between any two workers; each half second the test checks stock caps and
 * loads, and adds to or resets a stall timer per worker. StageStocks answers whether a worker had
 * anything to do, so that idling with no work available is not counted. The smallest distance and
 * the longest stall are kept through the run and asserted after it.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Scenes;

/// <summary>
/// An hour of the full stage left to the hired workers (the player only starts the game): whenever a vacant point
/// has something a worker may do (items it can take, or room for what it carries), the worker does some work within
/// 30 s, a worker never carries anything no open point takes, no stock holds more than its cap, and no two workers
/// overlap by more than a tenth of their width.
/// </summary>
[Collection("Engine")]
public sealed class WorkerRoundsTests : IDisposable
{
    /// <summary>
    /// In frames, at 60 a second: 216,000 steps, which gives 7,200 checks.
    /// </summary>
    private const int OneHour = 60 * 60 * 60;
    private const int CheckEvery = 30;
    /// <summary>
    /// In seconds, unlike the two frame counts above.
    /// </summary>
    private const float LongestStall = 30f;

    /// <summary>
    /// Captured before the test raises the static log level, so that Dispose can put it back for
    /// the tests that follow.
    /// </summary>
    private readonly LogLevel _level = Log.MinimumLevel;
    private readonly ShellWorld _world = new();

    [Fact]
    public void An_hour_of_the_full_stage_keeps_every_hired_worker_at_work_and_never_stuck_with_its_load()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _world.Launch(beforeScenes: host => FullStage.Store(host.Runtime.Prefs));
        _world.StepIntoGame();
        // One press and release starts play. The step between them gives the game a frame in which
        // the touch is down.
        _world.Host.TouchDown(10f, 10f);
        _world.Host.Step();
        _world.Host.TouchUp();
        _world.Host.Step();
        Assert.True(InGame.IsPlaying);

        // StageStocks collects its points when constructed, so it has to be created after the
        // stage is in place.
        var stage = new StageStocks();
        var everyWorker = GameObject.FindObjectsOfType<AutoWorker>();
        var closest = float.MaxValue;
        var stocks = GameObject.FindObjectsOfType<ItemStock>();
        // Fixed workers are left out of the stall check but stay in everyWorker for the distance
        // check.
        var hired = GameObject.FindObjectsOfType<AutoWorker>().Where(worker => !worker.IsFixed).ToArray();
        Assert.Equal(LevelDesign.Entity.InGameSetting.MobParams.MaxSpawnNum, hired.Length);
        var stalled = new float[hired.Length];
        // Shares its index with hired and stalled: the load each worker had at the previous check.
        var carried = hired.Select(worker => worker.ItemStock.StackNum).ToArray();
        var goods = stage.Counter.ItemStock.StackNum;
        var worst = 0f;
        var worstAt = "";

        for (var frame = 0; frame < OneHour; frame += CheckEvery)
        {
            for (var step = 0; step < CheckEvery; step++)
            {
                _world.Host.Step();
                // Measured on each frame rather than at each check, since two workers could meet
                // and part within half a second.
                closest = MathF.Min(closest, ClosestPair(everyWorker));
            }

            Assert.All(stocks, stock => Assert.True(stock.StackNum <= stock.MaxStack, $"{stock.StackNum} items on a stock of {stock.MaxStack} at {stock.Transform.Parent?.GameObject.Name}"));
            // Compare before goods is overwritten on the next line, or a sale would never show.
            var sold = stage.Counter.ItemStock.StackNum < goods;
            goods = stage.Counter.ItemStock.StackNum;
            for (var i = 0; i < hired.Length; i++)
            {
                var worker = hired[i];
                var load = worker.ItemStock;
                if (load.IsStackedItem())
                {
                    Assert.True(stage.TakesSomewhere(load.ItemInfo!.Type), $"worker {i} carries {load.StackNum} {load.ItemInfo.Type} that no open point takes, minute {frame / 3600}");
                }

                // Selling lowers the counter's stock and not the worker's own load, so whoever
                // occupies the counter during a sale is credited with work.
                var served = sold && stage.Counter.WorkSpace.UsedHuman == worker;
                var worked = load.StackNum != carried[i] || served;
                carried[i] = load.StackNum;
                // Each idle check adds 0.5 s, and any work, or having none to do, resets the
                // timer. Sixty idle checks in a row make exactly 30 s, which passes; the next
                // makes 30.5 s and fails the test.
                stalled[i] = worked || !stage.HasWorkFor(worker) ? 0f : stalled[i] + (CheckEvery / 60f);
                if (stalled[i] > worst)
                {
                    worst = stalled[i];
                    // Built at the moment of the new maximum, because the stage will have moved on
                    // by the time the assertion reports it.
                    worstAt = $"worker {i} carrying {load.StackNum} {load.ItemInfo?.Type} at {worker.Transform.Position}, minute {frame / 3600}; {stage}";
                }
            }
        }

        Assert.True(closest >= 0.9f * 2f * SolidBody.RADIUS, $"two workers came within {closest:F2} of each other");
        Assert.True(worst <= LongestStall, $"a worker went {worst:F1} s without work while there was some: {worstAt}");
        Assert.Empty(_world.Host.Logs.Messages(LogLevel.Error));
    }

    private static float ClosestPair(AutoWorker[] workers)
    {
        // With fewer than two workers no pair is compared and this maximum is returned, which
        // leaves the caller's minimum unchanged.
        var closest = float.MaxValue;
        for (var i = 0; i < workers.Length; i++)
        {
            for (var j = i + 1; j < workers.Length; j++)
            {
                var (a, b) = (workers[i].Transform.Position, workers[j].Transform.Position);
                // Distance on the ground plane; height is ignored.
                closest = MathF.Min(closest, new System.Numerics.Vector2(a.X - b.X, a.Z - b.Z).Length());
            }
        }

        return closest;
    }

    public void Dispose()
    {
        _world.Dispose();
        Log.MinimumLevel = _level;
    }

    /// <summary>The stage's stocks, read as a worker would judge them: what a vacant point offers.</summary>
    private sealed class StageStocks
    {
        private readonly ItemSpace[] _sources = GameObject.FindObjectsOfType<ItemSpace>();
        /// <summary>
        /// Keeps the stone storages that have a WorkSpace on the same object, leaving out other
        /// stone stocks.
        /// </summary>
        private readonly ItemStorage[] _stoneStorages = [.. GameObject.FindObjectsOfType<ItemStorage>().Where(storage => storage.ItemStock.MyItemType == ItemType.Stone && storage.GetComponent<WorkSpace>() is not null)];
        private readonly CarryPoint[] _carries = GameObject.FindObjectsOfType<CarryPoint>();
        private readonly BoxSetPoint[] _trolleys = GameObject.FindObjectsOfType<BoxSetPoint>();

        /// <summary>
        /// Single makes the construction throw unless the stage has exactly one customer point.
        /// </summary>
        public CustomerPoint Counter { get; } = GameObject.FindObjectsOfType<CustomerPoint>().Single();

        /// <summary>Some open point takes items of <paramref name="kind"/> from a character.</summary>
        public bool TakesSomewhere(ItemType kind) => kind switch
        {
            ItemType.Stone => _stoneStorages.Length > 0,
            ItemType.Mineral or ItemType.Dust => true,
            ItemType.Box => _trolleys.Length > 0,
            _ => false,
        };

        /// <summary>A vacant point has room for what <paramref name="worker"/> carries, or items it can take.</summary>
        public bool HasWorkFor(AutoWorker worker)
        {
            var load = worker.ItemStock;
            if (load.IsStackedItem())
            {
                // A loaded worker is judged by room for its kind of item; who occupies the
                // receiving point is not considered here.
                return load.ItemInfo!.Type switch
                {
                    ItemType.Stone => _stoneStorages.Any(storage => !storage.ItemStock.IsCapOver()),
                    ItemType.Mineral => !Counter.ItemStock.IsCapOver(),
                    ItemType.Dust => true,
                    ItemType.Box => !load.IsCapOver() && Ready() || _trolleys.Any(trolley => trolley.SettedBoxes < BoxSetPoint.CAPACITY),
                    _ => false,
                };
            }

            return _sources.Any(source => source.ItemStock.IsStackedItem() && Vacant(source.WorkSpace, worker)) || Ready();

            bool Ready() => _carries.Any(carry => carry.GetCarryBox() is not null && Vacant(carry.WorkSpace, worker));
        }

        public override string ToString() =>
            string.Join(", ", _sources.Select(source => $"{source.WorkSpace.GameObject.Name} {source.ItemStock.StackNum} (user {source.WorkSpace.UsedHuman?.GameObject.Name})"))
            + $", counter {Counter.ItemStock.StackNum}, stones waiting {string.Join("/", _stoneStorages.Select(storage => storage.ItemStock.StackNum))}";

        /// <summary>
        /// A point the worker already occupies counts as vacant for it, so standing at a stocked
        /// point without taking anything still runs its stall timer.
        /// </summary>
        private static bool Vacant(WorkSpace workSpace, AutoWorker worker) => workSpace.UsedHuman is null || workSpace.UsedHuman == worker;
    }
}
