using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Scenes;

/// <summary>
/// Half an hour of game time on the full stage (every gate open, every worker hired, every point working), played
/// by the scripted player: nothing goes wrong, and what is alive at the end is what the population explains.
/// </summary>
[Collection("Engine")]
public sealed class StageSoakTests : IDisposable
{
    private const int ThirtyMinutes = 30 * 60 * 60;
    private const int TenMinutes = 10 * 60 * 60;

    /// <summary>The smallest payment a money pile takes in one bundle (a smash).</summary>
    private const int FewestCoinsPerBundle = 10;

    /// <summary>How far the stage's own objects may differ between two moments: what passes through it for a moment.</summary>
    private const int PassingObjects = 24;

    private readonly LogLevel _level = Log.MinimumLevel;
    private readonly ShellWorld _world = new(services => services.Register<IAdMediation>(new HouseAds(BuildSettings.Default)));
    private readonly ScriptedPlay _play;

    public StageSoakTests() => _play = new ScriptedPlay(() => _world.Host);

    [Fact]
    public void Thirty_minutes_of_the_full_stage_log_no_fault_and_leave_only_the_live_population()
    {
        Log.MinimumLevel = LogLevel.Warning;
        _world.Launch(beforeScenes: host => FullStage.Store(host.Runtime.Prefs));
        _world.StepIntoGame();
        var setting = LevelDesign.Entity.InGameSetting;
        Assert.Equal(setting.MobParams.MaxSpawnNum + 2, GameObject.FindObjectsOfType<AutoWorker>().Length);

        var customers = 0;
        var miners = 0;
        _play.Frames(TenMinutes, () => Population(ref customers, ref miners));
        var stageAtTen = StageObjects();
        _play.Frames(ThirtyMinutes - TenMinutes, () => Population(ref customers, ref miners));

        Assert.Empty(_world.Host.Logs.Messages(LogLevel.Error));
        Assert.DoesNotContain(_world.Host.Logs.Messages(LogLevel.Warning), line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.True(customers >= setting.CustomerParams.MaxSpawnNums, $"the customers never filled the queue (at most {customers})");
        Assert.True(miners >= setting.MinerParams.MaxSpawnNums, $"the miners' line was never full (at most {miners})");
        Assert.True(ItemLedger.Count(ItemMove.BoxCollected) > 5, $"only {ItemLedger.Count(ItemMove.BoxCollected)} boxes collected");
        Assert.Equal(setting.MobParams.MaxSpawnNum + 2, GameObject.FindObjectsOfType<AutoWorker>().Length);
        Assert.All(GameObject.FindObjectsOfType<Moneys>(), pile => Assert.True(
            pile.BundleCount * FewestCoinsPerBundle <= pile._coins && pile.LeavingCount <= pile.BundleCount + 64,
            $"{pile.BundleCount} bundles ({pile.LeavingCount} leaving) on a pile of {pile._coins} coins"));
        Assert.All(GameObject.FindObjectsOfType<ItemStock>(), stock => Assert.True(stock.ModelCount <= stock.StackNum, $"{stock.ModelCount} models on a stack of {stock.StackNum} at {stock.GameObject.Name}"));
        var account = ItemAccount.Settle(_world.Host);
        Assert.All(account, entry => Assert.True(entry.Value.Expected == entry.Value.Found, $"{entry.Key}: the ledger says {entry.Value.Expected}, the stage holds {entry.Value.Found}"));
        var stage = StageObjects();
        Assert.True(Math.Abs(stage - stageAtTen) <= PassingObjects, $"{stage} objects the population does not explain after thirty minutes, {stageAtTen} after ten");
    }

    public void Dispose()
    {
        _world.Dispose();
        Log.MinimumLevel = _level;
    }

    /// <summary>Checks the walking population against the tuning's limits and keeps the largest seen.</summary>
    private static void Population(ref int customers, ref int miners)
    {
        var setting = LevelDesign.Entity.InGameSetting;
        var nowCustomers = GameObject.FindGameObjectsWithTag(WorldTags.CUSTOMER).Length;
        var nowMiners = GameObject.FindGameObjectsWithTag(WorldTags.MINER).Length;
        var crafting = GameObject.FindObjectsOfType<CraftPoint>().Length;

        // The queue, one customer at each craft point and one on the way out for each.
        Assert.InRange(nowCustomers, 0, setting.CustomerParams.MaxSpawnNums + (2 * crafting));
        Assert.InRange(nowMiners, 0, setting.MinerParams.MaxSpawnNums);
        customers = Math.Max(customers, nowCustomers);
        miners = Math.Max(miners, nowMiners);
    }

    /// <summary>
    /// The live objects less the population's: the customers and the miners, and what lies on the stacks, the
    /// trolleys and the money piles (the models, boxes and bundles are made under them), each with everything under
    /// it. What stays is the stage itself and what passes through it for a moment (a coin pop-up, a burst of sparks),
    /// so it does not grow while the stage plays.
    /// </summary>
    private static int StageObjects()
    {
        var roots = GameObject.FindGameObjectsWithTag(WorldTags.CUSTOMER).Select(member => member.Transform)
            .Concat(GameObject.FindGameObjectsWithTag(WorldTags.MINER).Select(member => member.Transform))
            .Concat(GameObject.FindObjectsOfType<ItemStock>().Select(stock => stock.Transform))
            .Concat(GameObject.FindObjectsOfType<Moneys>().Select(pile => pile.Transform))
            .Concat(GameObject.FindObjectsOfType<BoxSetPoint>().Select(trolley => trolley._boxSpawnTransform))
            .ToHashSet();
        var objects = GameObject.FindObjectsOfType<Transform>(includeInactive: true).Length;
        foreach (var root in roots.Where(root => !HasAncestorIn(root, roots)))
        {
            objects -= Subtree(root);
        }

        return objects;
    }

    private static bool HasAncestorIn(Transform transform, HashSet<Transform> roots)
    {
        for (var parent = transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (roots.Contains(parent))
            {
                return true;
            }
        }

        return false;
    }

    private static int Subtree(Transform root)
    {
        var count = 1;
        for (var i = 0; i < root.ChildCount; i++)
        {
            count += Subtree(root.GetChild(i));
        }

        return count;
    }
}
