using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Loop;
using Quarry.Engine.Physics;
using Quarry.Engine.Scenes;

namespace Quarry.Bench.Engine;

/// <summary>
/// One engine frame of a busy world: 2,000 behaviours moving their objects every update, plus 500 trigger
/// volumes (boxes and spheres, some turned) drifting across each other with trigger callbacks. The frame
/// should take at most half a millisecond and allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Movers = 2000;
    private const int Triggers = 500;
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneCatalog());
        var random = new Random(7);
        for (var i = 0; i < Movers; i++)
        {
            var go = new GameObject("mover");
            go.AddComponent(new Drifter { Origin = RandomPoint(random, 200), Phase = i });
        }

        for (var i = 0; i < Triggers; i++)
        {
            var go = new GameObject("trigger") { Tag = i % 2 == 0 ? "Player" : "Worker" };
            go.Transform.EulerAngles = new Vector3(0, i * 7 % 90, 0);
            go.AddComponent(i % 3 == 0 ? new SphereCollider { IsTrigger = true } : new BoxCollider { IsTrigger = i % 2 == 0, Size = new Vector3(1, 1, 2) });
            go.AddComponent(new Drifter { Origin = RandomPoint(random, 40), Phase = i, Amplitude = 3 });
            go.AddComponent<TouchCounter>();
        }

        _host.Step(240);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void RunFrame() => _host!.Runtime.RunFrame(1f / 60f);

    private static Vector3 RandomPoint(Random random, float size) =>
        new((random.NextSingle() - 0.5f) * size, 0, (random.NextSingle() - 0.5f) * size);

    /// <summary>Swings its object back and forth along X around its origin.</summary>
    private sealed class Drifter : Behaviour
    {
        public Vector3 Origin { get; init; }

        public float Phase { get; init; }

        public float Amplitude { get; init; } = 1;

        protected internal override void Update()
        {
            var offset = MathF.Sin((GameTime.Time * 2f) + Phase) * Amplitude;
            Transform.Position = Origin + new Vector3(offset, 0, 0);
        }
    }

    /// <summary>Counts the trigger moments of its object and the tags it meets.</summary>
    private sealed class TouchCounter : Behaviour
    {
        public int Touches { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Count(other);

        protected internal override void OnTriggerStay(Collider other) => Count(other);

        protected internal override void OnTriggerExit(Collider other) => Count(other);

        private void Count(Collider other)
        {
            if (other.GameObject.CompareTag("Player"))
            {
                Touches++;
            }
        }
    }
}
