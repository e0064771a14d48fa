using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Engine.Core;

namespace Quarry.Bench.Game;

/// <summary>
/// One headless frame of a crew of automatic workers doing their rounds between free work points far apart (so most
/// frames are walking frames, with a search each second per worker at the points), measured against the same world
/// without workers. Measured: the bare frame allocates nothing; ten workers' frame about 4.5 µs and 53 B, from the
/// engine's next-frame waits of their walks and the one-second search and stay timers.
/// </summary>
public class AutoWorkerFrameBenchmarks : WorldFrameBenchmark
{
    /// <summary>Workers walking the rounds; 0 for the bare world's frame.</summary>
    [Params(0, 10)]
    public int Workers { get; set; }

    protected override void Build()
    {
        InGame.IsPlaying = true;
        new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();
        string[] names = [HumanTemplate.DIG_POINT_NAME, HumanTemplate.SMASH_POINT_NAME, HumanTemplate.MINERAL_POINT_NAME, HumanTemplate.CUSTOMER_POINT_NAME];
        for (var i = 0; i < 24; i++)
        {
            var point = WorkPointBuilder.WorkSpace<WorkSpace>(names[i % names.Length], null, new Vector3((i % 6) * 12f, 0f, (i / 6) * 12f), new Vector2(1f, 1f));
            point.WorkerStayTime = 0.5f;
            WorkPointBuilder.TaskPoint(point);
        }

        for (var i = 0; i < Workers; i++)
        {
            AutoWorkerBuilder.Build(null, new Vector3(i * 3f, 0f, 6f));
        }

        Host.StepSeconds(5f);
    }

}
