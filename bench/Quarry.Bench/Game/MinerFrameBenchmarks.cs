using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Engine.Core;

namespace Quarry.Bench.Game;

/// <summary>
/// One headless frame of miners' lines in steady traffic: each line releases a miner every 4 s onto a route of two
/// points, where it drives two legs and is removed at the last stop, so about two miners drive on each line at any
/// time, the followers halting behind the leaders now and then. Measured against the same world without lines.
/// Measured: the bare frame allocates nothing; five lines' frame about 4.2 µs and 5 B, the release timers and the
/// miners made from the template spread over the frames.
/// </summary>
public class MinerFrameBenchmarks : WorldFrameBenchmark
{
    /// <summary>Lines of miners; 0 for the bare world's frame.</summary>
    [Params(0, 5)]
    public int Lines { get; set; }

    protected override void Build()
    {
        var miners = LevelDesign.Entity.InGameSetting.MinerParams;
        miners.SpawnDuration = 4f;
        miners.MaxSpawnNums = 3;
        var site = new GameObject("Site").Transform;
        for (var i = 0; i < Lines; i++)
        {
            var x = i * 4f;
            MinersOrbitBuilder.Build(site, new Vector3(x, 0f, 0f), [new Vector3(x, 0f, 5f), new Vector3(x, 0f, 12f)]);
        }

        Host.StepSeconds(20f);
    }

}
