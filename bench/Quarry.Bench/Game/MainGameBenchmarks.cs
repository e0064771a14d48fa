using BenchmarkDotNet.Attributes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Game;
using Quarry.Game.Autoplay;
using Quarry.Platform;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Bench.Game;

/// <summary>
/// The real game scene in the headless host, played by the scripted player with house ads on the game clock.
/// <see cref="TenMinutesOfPlay"/> runs 36,000 frames (ten minutes of game time) from a fresh store, once the game
/// scene is up, so its mean divided into 600 s is the speed-up over real time (goal: at least 1,000x); its GC columns
/// are the Gen0/Gen2 counts of those ten minutes. The launch and the change to the game scene happen in the iteration
/// set-up: the loading manager asks for a full collection at every scene change, which is not play. <see cref="BusyFrame"/> is one frame once every site is open and working, the
/// customer queue full and 200 items carried on the stage's stacks (goal: at most 1 ms, no allocation).
/// </summary>
[MemoryDiagnoser]
public class MainGameBenchmarks
{
    public const int TEN_MINUTES = 36000;

    /// <summary>Items the busy world carries on its stacks.</summary>
    public const int CARRIED_ITEMS = 200;

    private HeadlessHost _host = null!;
    private AutoPlayer _player = null!;

    [GlobalSetup(Target = nameof(BusyFrame))]
    public void SetupBusy()
    {
        Launch(allOpen: true);
        Drive(60 * 60);
        BusyWorld.Fill(CARRIED_ITEMS);
    }

    [IterationSetup(Target = nameof(TenMinutesOfPlay))]
    public void SetupPlay()
    {
        Launch(allOpen: false);
        while (_host.Runtime.Scenes.ActiveScene?.Name != OrvAppDefine.SceneName.MainGame)
        {
            Drive(1);
        }
    }

    [IterationCleanup(Target = nameof(TenMinutesOfPlay))]
    public void CleanupPlay() => _host.Dispose();

    [GlobalCleanup(Target = nameof(BusyFrame))]
    public void CleanupBusy() => _host.Dispose();

    [Benchmark]
    [IterationCount(3)]
    [WarmupCount(1)]
    [InvocationCount(1)]
    public void TenMinutesOfPlay() => Drive(TEN_MINUTES);

    [Benchmark]
    public void BusyFrame()
    {
        Apply(_player.Next());
        _host.Step();
    }

    private void Launch(bool allOpen)
    {
        var catalog = new SceneCatalog();
        GameScenes.AddTo(catalog);
        _host = new HeadlessHost(catalog, new HeadlessHostOptions
        {
            ConfigureServices = services =>
            {
                services.Register<IAdMediation>(new HouseAds(BuildSettings.Default));
                PlatformServices.RegisterHeadless(services, null, BuildSettings.Default);
            },
        });
        Log.RemoveSink(_host.Logs);
        Log.MinimumLevel = LogLevel.Warning;
        if (allOpen)
        {
            BusyWorld.OpenEverySite(_host.Runtime.Prefs);
        }

        GameScenes.Launch(_host.Runtime.Scenes, OrvAppDefine.SceneName.AppLaunch);
        _player = new AutoPlayer();
    }

    private void Drive(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Apply(_player.Next());
            _host.Step();
        }
    }

    private void Apply(AutoTouch touch)
    {
        if (touch.Down)
        {
            _host.TouchDown(touch.Position.X, touch.Position.Y);
        }
        else
        {
            _host.TouchUp();
        }
    }
}
