using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;

namespace Quarry.Bench.Game;

/// <summary>
/// One headless frame of the ASMR zone with the in-game sound player: its gear chain standing still, or turning
/// after a touch (every gear active, each touching its neighbours every frame). A gear is only driven again when
/// that would change it, so neither frame allocates. Measured: still 1.3 us, turning 1.7 us, 0 B each.
/// </summary>
[MemoryDiagnoser]
public class AsmrZoneFrameBenchmarks
{
    private HeadlessHost _host = null!;

    /// <summary>The chain turns (true) or stands still.</summary>
    [Params(true, false)]
    public bool Turning { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneCatalog().Add("Bench", _ => { }));
        Log.RemoveSink(_host.Logs);
        _host.LoadScene("Bench");
        WorldAudioBuilder.Build(null);
        var zone = AsmrZoneBuilder.Build(null, Vector3.Zero);
        _host.Step();
        if (Turning)
        {
            zone.GameObject.GetComponentInChildren<GearTouch>()!.Tapped();
        }

        _host.StepSeconds(1f);
        var gears = zone.GameObject.GetComponentsInChildren<Gear>();
        if (gears.Any(gear => gear.IsActivate != Turning))
        {
            throw new InvalidOperationException($"every gear should be turning: {Turning}");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
