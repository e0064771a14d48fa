using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Quarry.Bench.Game;

/// <summary>
/// One headless frame of the ASMR zone with the in-game sound player: its gear chain standing still, or turning
/// after a touch (every gear active, each touching its neighbours every frame). A gear is only driven again when
/// that would change it, so neither frame allocates. Measured: still 1.3 us, turning 1.7 us, 0 B each.
/// </summary>
public class AsmrZoneFrameBenchmarks : WorldFrameBenchmark
{
    /// <summary>The chain turns (true) or stands still.</summary>
    [Params(true, false)]
    public bool Turning { get; set; }

    protected override void Build()
    {
        WorldAudioBuilder.Build(null);
        var zone = AsmrZoneBuilder.Build(null, Vector3.Zero);
        Host.Step();
        if (Turning)
        {
            zone.GameObject.GetComponentInChildren<GearTouch>()!.Tapped();
        }

        Host.StepSeconds(1f);
        var gears = zone.GameObject.GetComponentsInChildren<Gear>();
        if (gears.Any(gear => gear.IsActivate != Turning))
        {
            throw new InvalidOperationException($"every gear should be turning: {Turning}");
        }
    }

}
