using Quarry.Engine;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Scenes;

/// <summary>
/// The stage's world across quits and kills: what lies in it (stocks, carried stacks, box rows, trolleys, money piles)
/// comes back, a damaged or newer record costs the world but not the wallet, and from any stored state the scripted
/// player reaches the next area.
/// </summary>
[Collection("Engine")]
public sealed class KeptWorldTests : IDisposable
{
    private const string Key = StoreKeys.WorldPrefix + "1";

    /// <summary>Eight minutes of game frames: from any moment of the first sites, time enough to open the next one.</summary>
    private const int NextAreaCap = 8 * 3600;

    /// <summary>The latest moment of fresh play a random kill falls at: the first four minutes open the first three sites.</summary>
    private const int LatestKill = 4 * 3600;

    /// <summary>Three minutes of game frames: the longest the full stage is played on for a moment with a box lying about and a worker carrying.</summary>
    private const int PlayOnCap = 3 * 3600;

    private readonly List<ShellWorld> _worlds = [];

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 2)]
    public void Play_split_at_seeded_points_reaches_the_level_and_areas_of_one_run_and_each_restart_restores_the_world(int seed, int splits)
    {
        const int Frames = 5 * 3600;
        var whole = Launched();
        new ScriptedPlay(() => whole.Host).Frames(Frames, static () => { });
        var expected = (User.Data.Level, StageSummary.AreasOpen());

        var random = new Random(seed);
        var cuts = Enumerable.Range(0, splits).Select(_ => random.Next(600, Frames - 600)).Order().Append(Frames).ToList();
        var split = NewWorld();
        var played = 0;
        foreach (var cut in cuts)
        {
            var world = Restart(split);
            if (played > 0)
            {
                Assert.Equal(world.Before, world.After);
            }

            new ScriptedPlay(() => split.Host).Frames(cut - played, static () => { });
            played = cut;
        }

        Assert.Equal(expected, (User.Data.Level, StageSummary.AreasOpen()));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    public void The_full_stage_restarted_after_minutes_of_play_has_its_box_rows_trolley_stacks_and_piles_back(int minutes)
    {
        var world = Launched(host => FullStage.Store(host.Runtime.Prefs));
        var play = new ScriptedPlay(() => world.Host);
        play.Frames(minutes * 3600, static () => { });

        // Boxes and carried loads come and go as the stage is played: play on to a moment with both to put back.
        play.Until(() => Carried().Values.Sum() > 0 && Describe().Contains(" Box ", StringComparison.Ordinal), PlayOnCap, "a box in the world and a worker carrying");

        var carried = Carried();
        var (before, after) = Restart(world);

        Assert.Contains(" Box ", before, StringComparison.Ordinal);
        Assert.Equal(before, after);

        // The workers start with empty hands: what they carried is back where it came from, room allowing.
        Assert.Equal(0, Carried().Values.Sum());
        Assert.True(carried.Values.Sum() > 0, "no worker carried anything at the restart");
    }

    [Fact]
    public void The_idle_first_launch_killed_after_ten_seconds_then_played_opens_the_first_area()
    {
        var idle = Launched();
        idle.Host.Step(600);
        var played = KilledInto(idle);

        Assert.Equal(0, StageSummary.AreasOpen());
        new ScriptedPlay(() => played.Host).Until(() => StageSummary.AreasOpen() == 1, NextAreaCap, "the dig site open");
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void Killed_at_a_random_moment_of_play_the_next_run_opens_the_next_area(int seed)
    {
        var first = Launched();
        new ScriptedPlay(() => first.Host).Frames(new Random(seed).Next(60, LatestKill), static () => { });
        var played = KilledInto(first);

        var open = StageSummary.AreasOpen();
        new ScriptedPlay(() => played.Host).Until(() => StageSummary.AreasOpen() > open, NextAreaCap, $"area {open + 1} open");
    }

    [Fact]
    public void With_the_world_record_lost_the_starter_stones_come_back_once_nothing_earns_and_the_first_area_opens()
    {
        var idle = Launched();
        idle.Host.Step(600);
        var left = GamePrefs.GetInt(StoreKeys.StarterStonesLeft);
        Assert.InRange(left, 0, StageLayout.STARTER_STONES - 1);

        // Kept, the coins on the pile earn toward the gate: the stones used stay used.
        var kept = Restart(idle);
        Assert.Equal(kept.Before, kept.After);
        Assert.Equal(left, Storage().StackNum);

        GamePrefs.DeleteKey(Key);
        Restart(idle);
        new ScriptedPlay(() => idle.Host).Until(() => StageSummary.AreasOpen() == 1, NextAreaCap, "the dig site open");
    }

    [Theory]
    [InlineData("<WorldRecord><Version>1", "not a readable WorldRecord")]
    [InlineData("not xml at all", "not a readable WorldRecord")]
    [InlineData("<WorldRecord><Version>2</Version><Piles><KeptCoins><Path>Stage/Money Pile/Moneys</Path><Coins>500</Coins><Bundles>3</Bundles></KeptCoins></Piles></WorldRecord>", "of version 2")]
    [InlineData("<WorldRecord><Version>0</Version><Piles><KeptCoins><Path>Stage/Money Pile/Moneys</Path><Coins>500</Coins></KeptCoins></Piles></WorldRecord>", "of version 0")]
    public void A_damaged_or_newer_record_is_left_unread_with_one_warning_and_the_wallet_kept(string text, string warning)
    {
        var world = Launched();
        world.Host.Step(600);
        var coins = GamePrefs.GetInt("Coins");
        var level = GamePrefs.GetInt("Level");

        // Written as the next run finds it: the quit's own save would write the world over it.
        Restart(world, host => host.Runtime.Prefs.SetString(Key, text));

        Assert.Single(world.Host.Logs.Messages(LogLevel.Warning), line => line.Contains(Key, StringComparison.Ordinal));
        Assert.Contains(world.Host.Logs.Messages(LogLevel.Warning), line => line.Contains(warning, StringComparison.Ordinal));
        Assert.Empty(world.Host.Logs.Messages(LogLevel.Error));
        Assert.Equal((coins, level), (InGame.ObtainedCoins, GamePrefs.GetInt("Level")));
        Assert.All(GameObject.FindObjectsOfType<Moneys>(), pile => Assert.Equal(0, pile._coins));

        // The next save writes the world as it stands, readable again.
        GamePrefs.Save();
        Assert.NotNull(OrvUL.Utils.Prefs.Load<WorldRecord>(Key));
    }

    public void Dispose()
    {
        foreach (var world in _worlds)
        {
            world.Dispose();
        }
    }

    /// <summary>What the automatic workers carry now, by kind.</summary>
    private static Dictionary<ItemType, int> Carried() =>
        GameObject.FindObjectsOfType<AutoWorker>().Where(w => w.ItemStock.StackNum > 0)
            .GroupBy(w => w.ItemStock.ItemInfo!.Type).ToDictionary(g => g.Key, g => g.Sum(w => w.ItemStock.StackNum));

    private static ItemStock Storage() => GameObject.Find(HumanTemplate.SMASH_POINT_NAME)!.GetComponent<SmashPoint>()!._itemStorage.ItemStock;

    /// <summary>A fresh data folder, launched into the game scene.</summary>
    private ShellWorld Launched(Action<Quarry.Engine.Hosting.HeadlessHost>? beforeScenes = null)
    {
        var world = NewWorld();
        world.Launch(beforeScenes: beforeScenes);
        world.StepIntoGame();
        return world;
    }

    private ShellWorld NewWorld()
    {
        var world = new ShellWorld(services => services.Register<IAdMediation>(new HouseAds(BuildSettings.Default)));
        _worlds.Add(world);
        return world;
    }

    /// <summary>Quits (the host saves) and launches again on the same folder, until the world is put back.</summary>
    private static (string Before, string After) Restart(ShellWorld world, Action<Quarry.Engine.Hosting.HeadlessHost>? beforeScenes = null)
    {
        var before = GameObject.FindObjectOfType<WorldKeeper>() is null ? string.Empty : Describe();
        var host = world.Launch(beforeScenes: beforeScenes).Host;
        world.StepIntoGame();
        var keeper = GameObject.FindObjectOfType<WorldKeeper>()!;
        host.StepUntil(() => !keeper.IsRestoring, WorldKeeper.RESTORE_FRAMES + 2, "the world put back");
        return (before, Describe());
    }

    /// <summary>The store as a kill leaves it (the last save that reached the file) under a new folder, launched.</summary>
    private ShellWorld KilledInto(ShellWorld running)
    {
        EngineRuntime.Current.Prefs.WaitForSave();
        var file = Path.Combine(running.Folder, PrefsSystem.FileName);
        var copy = Path.GetTempFileName();
        File.Copy(file, copy, overwrite: true);
        var next = NewWorld();
        File.Move(copy, Path.Combine(next.Folder, PrefsSystem.FileName));
        Restart(next);
        return next;
    }

    /// <summary>
    /// What lies in the world now, as the world record names it, place by place in the order of their paths (the order
    /// the record lists them in follows when each part of the stage joined it), with the coins in the wallet.
    /// </summary>
    private static string Describe()
    {
        var keeper = GameObject.FindObjectOfType<WorldKeeper>()!;
        var record = new WorldSnapshot().Take(keeper._roots);
        var lines = record.Stocks.Concat(record.BoxRows).Concat(record.Trolleys).Select(k => $"{k.Path} {k.Kind} {k.Count}")
            .Concat(record.Piles.Select(p => $"{p.Path} {p.Coins} coins in {p.Bundles}"))
            .Order(StringComparer.Ordinal)
            .Append($"wallet {InGame.ObtainedCoins}");
        return string.Join('\n', lines);
    }
}
