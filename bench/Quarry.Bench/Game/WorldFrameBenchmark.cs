using BenchmarkDotNet.Attributes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;

namespace Quarry.Bench.Game;

/// <summary>
/// One headless frame of a small world a derived benchmark builds in <see cref="Build"/> (in an empty scene, log
/// lines dropped), stepped on until the world is in its steady state.
/// </summary>
[MemoryDiagnoser]
public abstract class WorldFrameBenchmark
{
    protected HeadlessHost Host { get; private set; } = null!;

    [GlobalSetup]
    public void Setup()
    {
        Host = new HeadlessHost(new SceneCatalog().Add("Bench", _ => { }), new HeadlessHostOptions { ConfigureServices = services => CheckedTuning.Register(services, ContentLocator.Find()) });
        Log.RemoveSink(Host.Logs);
        Host.LoadScene("Bench");
        Build();
    }

    [GlobalCleanup]
    public void Cleanup() => Host.Dispose();

    [Benchmark]
    public void Frame() => Host.Step();

    /// <summary>Builds the world and steps it into its steady state.</summary>
    protected abstract void Build();
}
