using BenchmarkDotNet.Attributes;
using Quarry.Engine.Core;

namespace Quarry.Bench.Game;

/// <summary>
/// What keeping the world adds to the main thread when a save of the store begins: the snapshot of the full stage
/// (every gate open, every worker hired, the queue and the miners' line full after two minutes of play) and its record
/// text written into the store's memory (<see cref="WorldKeeper.Keep"/>). The file is written afterwards on the
/// save's pool thread, as before. Goal: at most 0.2 ms.
/// </summary>
[MemoryDiagnoser]
public class WorldRecordBenchmarks
{
    private HeadlessPlay _play = null!;
    private WorldKeeper _keeper = null!;

    [GlobalSetup]
    public void Setup()
    {
        _play = new HeadlessPlay(fullStage: true);
        _play.Drive(FullStageBenchmarks.TWO_MINUTES);
        _keeper = GameObject.FindObjectOfType<WorldKeeper>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    [Benchmark]
    public void KeepTheFullStage() => _keeper.Keep();
}
