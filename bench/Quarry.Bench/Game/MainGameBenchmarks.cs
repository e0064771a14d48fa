using BenchmarkDotNet.Attributes;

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

    private HeadlessPlay _play = null!;

    [GlobalSetup(Target = nameof(BusyFrame))]
    public void SetupBusy()
    {
        _play = new HeadlessPlay(fullStage: true);
        _play.Drive(60 * 60);
        BusyWorld.Fill(CARRIED_ITEMS);
    }

    [IterationSetup(Target = nameof(TenMinutesOfPlay))]
    public void SetupPlay()
    {
        _play = new HeadlessPlay(fullStage: false);
        _play.IntoGame();
    }

    [IterationCleanup(Target = nameof(TenMinutesOfPlay))]
    public void CleanupPlay() => _play.Dispose();

    [GlobalCleanup(Target = nameof(BusyFrame))]
    public void CleanupBusy() => _play.Dispose();

    [Benchmark]
    [IterationCount(3)]
    [WarmupCount(1)]
    [InvocationCount(1)]
    public void TenMinutesOfPlay() => _play.Drive(TEN_MINUTES);

    [Benchmark]
    public void BusyFrame() => _play.Drive(1);
}
