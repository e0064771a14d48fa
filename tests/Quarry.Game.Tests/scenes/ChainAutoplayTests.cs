using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Scenes;

/// <summary>
/// The whole stage from a fresh data folder, played by the scripted player through the headless host with house ads
/// on the game clock: every gate opens, hired workers share the work, and every item of the chain is accounted for.
/// A scripted player started with the launch, as the executable starts it, on a folder where play stopped at some
/// moment opens the next area, whatever the level, whatever it carries and with the next gate part paid.
/// </summary>
[Collection("Engine")]
public sealed class ChainAutoplayTests : IDisposable
{
    /// <summary>An hour of game frames: with every level and gate charged its whole price the chain takes about forty minutes.</summary>
    private const int FrameCap = 216000;

    /// <summary>Twenty minutes of game frames: the slowest next area from the restarts below takes under ten.</summary>
    private const int RestartCap = 72000;

    private readonly ShellWorld _world = new(services => services.Register<IAdMediation>(new HouseAds(BuildSettings.Default)));
    private readonly ScriptedPlay _play;

    public ChainAutoplayTests() => _play = new ScriptedPlay(() => _world.Host);

    [Fact]
    public void The_scripted_player_opens_every_area_with_hired_workers_and_no_item_is_lost()
    {
        _world.Launch();
        _world.StepIntoGame();
        var gates = GameObject.FindObjectsOfType<OpenEnforceArea>(includeInactive: true);
        Assert.Equal(5, gates.Length);

        var busyWorkers = new HashSet<AutoWorker>();
        _play.Until(() => StageSummary.AreasOpen() == gates.Length, FrameCap, "every area open", everyFrame: () =>
        {
            foreach (var worker in GameObject.FindObjectsOfType<AutoWorker>())
            {
                if (!worker.IsFixed && worker.ItemStock.StackNum > 0)
                {
                    busyWorkers.Add(worker);
                }
            }
        });

        Assert.All(gates, gate => Assert.Equal(1, GamePrefs.GetInt(gate.Id + "IsOpened")));
        var hire = GameObject.FindObjectOfType<EnforceAddNPC>()!;
        Assert.True(hire.HiredNum >= 1, "no worker was hired on the way");
        Assert.NotEmpty(busyWorkers);

        // A few minutes more with the trolley open: the miners collect boxes and pay for them.
        _play.Until(() => ItemLedger.Count(ItemMove.BoxCollected) >= 3, 36000, "three boxes collected by the miners");
        var account = ItemAccount.Settle(_world.Host);
        Assert.All(account, entry => Assert.True(entry.Value.Expected == entry.Value.Found, $"{entry.Key}: the ledger says {entry.Value.Expected}, the stage holds {entry.Value.Found}"));
    }

    [Fact]
    public void Starter_stones_used_before_a_restart_do_not_come_back()
    {
        _world.Launch();
        _world.StepIntoGame();
        var storage = GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!._itemStorage.ItemStock;
        Assert.Equal(StageLayout.STARTER_STONES, storage.StackNum);
        _play.Until(() => storage.StackNum <= StageLayout.STARTER_STONES - 4, 3600, "four starter stones smashed");
        var left = storage.StackNum;
        _world.Host.Step();

        _world.Launch();
        _world.StepIntoGame();
        storage = GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!._itemStorage.ItemStock;
        Assert.Equal(left, storage.StackNum);
        Assert.Equal(left, GamePrefs.GetInt(StoreKeys.StarterStonesLeft));
    }

    [Theory]
    [InlineData(1, ItemType.Null, 0, false)]
    [InlineData(2, ItemType.Stone, 10, false)]
    [InlineData(4, ItemType.Mineral, 4, true)]
    [InlineData(5, ItemType.Dust, 2, false)]
    [InlineData(8, ItemType.Stone, 3, true)]
    public void From_a_restart_after_some_minutes_of_play_the_scripted_player_opens_the_next_area(int minutes, ItemType carried, int count, bool partPaid)
    {
        _world.Launch();
        _world.StepIntoGame();
        _play.Frames(minutes * 3600, () => { });
        var level = User.Data.Level;
        var gate = GameObject.FindObjectsOfType<OpenEnforceArea>().Single(g => !g.IsOpened);
        if (partPaid)
        {
            GamePrefs.SetFloat(gate.Id + "Progress", LevelDesign.Entity.InGameSetting.PlayerParams.EnforceRequireTime * 0.4f);
        }

        _world.Launch();
        var play = new ScriptedPlay(() => _world.Host);
        play.Until(() => GameObject.FindWithTag(WorldTags.PLAYER) is not null && InGame.IsPlaying, 1800, "play on the restored stage");
        Assert.Equal(level, User.Data.Level);
        var player = GameObject.FindWithTag(WorldTags.PLAYER)!.GetComponent<Worker>()!;
        if (carried != ItemType.Null)
        {
            var info = ItemInfos.Last(carried);
            while (player.ItemStock.StackNum < count && player.ObtainItem(info))
            {
            }
        }

        play.Until(() => User.Data.Level > level, RestartCap, $"the next area after level {level}");
        Assert.Equal(level, StageSummary.AreasOpen());
    }

    public void Dispose() => _world.Dispose();
}
