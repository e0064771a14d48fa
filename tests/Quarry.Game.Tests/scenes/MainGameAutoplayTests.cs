/*
 * Runs the whole game headless through ShellWorld and checks it through stored preferences, live
 * scene objects and static game state. One test lets ScriptedPlay play through the first area and
 * its reward screen, then launches again on the same world to see that level, coins and the opened
 * site come back. The other inspects a newly started stage without playing it. Both must call
 * Launch and then StepIntoGame before they look up any scene object.
 */
using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Engine.Ui;
using Quarry.Game.Scenes.Main;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;
using UITemplate;

namespace Quarry.Game.Tests.Scenes;

/// <summary>
/// The real game from a fresh data folder, launched as the executable launches it, played by the scripted player
/// through the headless host's touches, with house ads whose overlays count down on the game clock.
/// </summary>
[Collection("Engine")]
public sealed class MainGameAutoplayTests : IDisposable
{
    /// <summary>Ten minutes of game frames: far more than the first area takes.</summary>
    private const int FrameCap = 36000;

    private readonly ShellWorld _world = new(services => services.Register<IAdMediation>(new HouseAds(BuildSettings.Default)));
    private readonly ScriptedPlay _play;

    /// <summary>
    /// The host is passed as a delegate because this constructor runs before any test has called
    /// Launch; it is looked up when the player needs it.
    /// </summary>
    public MainGameAutoplayTests() => _play = new ScriptedPlay(() => _world.Host);

    [Fact]
    public void The_scripted_player_opens_the_dig_site_passes_the_reward_screen_and_a_second_launch_restores_the_world()
    {
        _world.Launch();
        _world.StepIntoGame();
        Assert.Equal(LevelDesign.Entity.InitCoins, GamePrefs.GetInt("Coins"));
        Assert.Equal(1, User.Data.Level);
        Assert.False(Find("Digger").ActiveSelf);

        Play(until: () => GameObject.FindObjectOfType<UIReward>() is not null, "the reward screen after the first area");
        // Read while the reward screen is still up, so that the later difference in coins is what
        // passing the screen added.
        var wallet = GamePrefs.GetInt("Coins");
        var cleared = int.Parse(GameObject.Find("Obtained Coins")!.GetComponentsInChildren<Text>()[^1].Content, CultureInfo.InvariantCulture);
        Assert.Equal(1, GamePrefs.GetInt(StageLayout.DigSiteGate.Name + "IsOpened"));
        Assert.Equal(0, InGame.ObtainedCoins);
        Assert.False(InGame.IsPlaying);

        Play(until: () => User.Data.Level == 2 && InGame.IsPlaying, "play on the next level");
        var coins = GamePrefs.GetInt("Coins");
        var boost = coins - wallet;
        // The screen adds a whole multiple, one to five, of the coins the stage was cleared with.
        // With 120 in the wallet, 30 cleared and 210 afterwards, the boost is 90, which is 3 times
        // 30 and passes; 200 would leave 80, not a multiple, and fail. The zero case comes first
        // to avoid dividing by zero.
        Assert.True(cleared == 0 ? boost == 0 : boost % cleared == 0 && boost / cleared is >= 1 and <= 5, $"{wallet} coins and a stage cleared with {cleared} became {coins}");
        Assert.Equal(2, GamePrefs.GetInt("Level"));
        Assert.Equal((coins, coins), (User.Data.Coins, InGame.ObtainedCoins));
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), GameObject.Find("Coin Counter")!.GetComponentInChildren<Text>()!.Content);
        Assert.Equal(1, _world.EventNames.Count(e => e == "ALLEvent_0100_StageClear"));
        Assert.True(Find("Digger").ActiveInHierarchy);
        Assert.Equal(1, StageSummary.AreasOpen());

        _world.Launch();
        _world.StepIntoGame();
        Assert.Equal((2, coins), (User.Data.Level, InGame.ObtainedCoins));
        Assert.True(Find("Digger").ActiveInHierarchy);
        Assert.False(Find(StageLayout.DigSiteGate.Name).GetComponentInChildren<OpenEnforceArea>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.True(Find(ProductionSiteBuilder.SERVICE_SITE).ActiveInHierarchy);
        // A fresh stage has starter stones here, as the other test checks, so zero shows that the
        // restored world does not get them again.
        Assert.Equal(0, GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!._itemStorage.ItemStock.StackNum);
        Assert.Equal(1, StageSummary.AreasOpen());
    }

    [Fact]
    public void A_new_stage_has_the_starter_stones_at_the_smash_point_every_place_of_the_layout_on_the_ground_and_room_for_the_miners_line()
    {
        _world.Launch();
        _world.StepIntoGame();

        var storage = GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!._itemStorage.ItemStock;
        Assert.InRange(storage.StackNum, StageLayout.STARTER_STONES - 2, StageLayout.STARTER_STONES);
        // These bounds are two-dimensional: their Y is compared with the Z of a place.
        var min = StageLayout.WalkableMin;
        var max = StageLayout.WalkableMax;
        Assert.All(StageLayout.All, place => Assert.True(
            place.Position.X >= min.X && place.Position.X <= max.X && place.Position.Z >= min.Y && place.Position.Z <= max.Y,
            $"{place.Name} at {place.Position} is off the walkable ground"));

        // A halted line of the most miners fits between the release point and the collect stop.
        var route = StageLayout.MinersRoute;
        // Adds the two legs the line can stand on, spawn to first route point and first to second.
        // With legs of 6 and 4, ten units hold five miners at 2 units each, but not six.
        var queue = Vector3.Distance(StageLayout.MinersSpawn.Position, route[0]) + Vector3.Distance(route[0], route[1]);
        Assert.True(queue >= LevelDesign.Entity.InGameSetting.MinerParams.MaxSpawnNums * StageLayout.MinerQueueLength, $"{queue} units of route before the stop");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Inactive objects are searched too, so a test can assert that something exists but is
    /// switched off. With duplicate names the first match wins, and a missing name throws instead
    /// of returning null.
    /// </summary>
    private static GameObject Find(string name) =>
        GameObject.FindObjectsOfType<Transform>(includeInactive: true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject
        ?? throw new InvalidOperationException($"no object named {name}");

    private void Play(Func<bool> until, string what) => _play.Until(until, FrameCap, what);
}
