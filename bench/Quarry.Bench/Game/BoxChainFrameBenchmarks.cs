using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Engine.Core;

namespace Quarry.Bench.Game;

/// <summary>
/// One headless frame of the box chain at rest: a pile-and-box site whose pile stack point polls every half
/// second over an empty storage, and a collect point with its trolley, with empty-handed characters standing on the
/// pile, carry and collect pads or away. Measured: about 1.2 us and 9 B a frame either way, the 9 B being the
/// half-second poll's timer; a stay on a pad with nothing to move allocates nothing.
/// </summary>
public class BoxChainFrameBenchmarks : WorldFrameBenchmark
{
    /// <summary>Characters stand on the pads (true) or away from them, for the bare chain's frame.</summary>
    [Params(true, false)]
    public bool Standing { get; set; }

    protected override void Build()
    {
        InGame.IsPlaying = true;
        new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();
        var site = PilePointBuilder.Build(null, Vector3.Zero);
        var collect = CollectPointBuilder.Build(null, new Vector3(0f, 0f, 6f));
        var away = new Vector3(0f, 0f, -10f);
        Stand(Standing ? site.PilePoint.Transform.Position : away);
        Stand(Standing ? site.CarryPoint.Transform.Position : away);
        Stand(Standing ? collect.Transform.Position : away);
        Host.StepSeconds(1f);
    }


    private static void Stand(Vector3 position) =>
        CharacterBuilder.Build<MainWorker>("Character", WorldTags.PLAYER, null, position, CharacterLook.Worker, 5, ItemType.Any);
}
