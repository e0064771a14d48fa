using BenchmarkDotNet.Attributes;

namespace Quarry.Bench.Game;

/// <summary>
/// The whole stage at full population in the headless host (every gate open, every worker hired, the pile and
/// collect points with their fixed workers, the customer queue and the miners' line full after two minutes of
/// play). <see cref="FullPopulationFrame"/> is one frame of it (goal: at most 1.5 ms). <see cref="HourOfPlay"/> plays
/// an hour of game time from a fresh store (216,000 frames), so 3,600 s divided by its time is the speed-up over
/// real time (goal: at least 500x); it writes the managed heap after a full collection every ten minutes of game
/// time to the benchmark's log ("managed heap after N min"), which should stay flat.
/// </summary>
[MemoryDiagnoser]
public class FullStageBenchmarks
{
    public const int TWO_MINUTES = 2 * 60 * 60;
    public const int TEN_MINUTES = 10 * 60 * 60;
    public const int HOUR_SLICES = 6;

    private HeadlessPlay _play = null!;

    [GlobalSetup(Target = nameof(FullPopulationFrame))]
    public void SetupFull()
    {
        _play = new HeadlessPlay(fullStage: true);
        _play.Drive(TWO_MINUTES);
    }

    [GlobalCleanup(Target = nameof(FullPopulationFrame))]
    public void CleanupFull() => _play.Dispose();

    [IterationSetup(Target = nameof(HourOfPlay))]
    public void SetupHour()
    {
        _play = new HeadlessPlay(fullStage: false);
        _play.IntoGame();
    }

    [IterationCleanup(Target = nameof(HourOfPlay))]
    public void CleanupHour() => _play.Dispose();

    [Benchmark]
    public void FullPopulationFrame() => _play.Drive(1);

    [Benchmark]
    [IterationCount(1)]
    [WarmupCount(0)]
    [InvocationCount(1)]
    public void HourOfPlay()
    {
        for (var slice = 1; slice <= HOUR_SLICES; slice++)
        {
            _play.Drive(TEN_MINUTES);
            Console.WriteLine($"managed heap after {slice * 10} min: {GC.GetTotalMemory(forceFullCollection: true) / 1024} KiB");
        }
    }
}
