using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Quarry.Bench.Game;

/// <summary>
/// One headless frame of the economy: a player standing in an upgrade area that is paying (its gauge moving, its
/// progress stored every frame), beside ten money piles of eight bundles each. The level is priced and timed so
/// that it never completes and the label changes about once a second. Measured: the bare world's frame allocates
/// nothing; a paying frame about 31 B, most of it (about 23 B) the engine's next-frame wait in the payment's
/// async loop.
/// </summary>
public class EnforceAreaFrameBenchmarks : WorldFrameBenchmark
{
    private EnforceWorkSpaceArea _area = null!;

    /// <summary>The player stands in the area (true) or beside it, for the bare world's frame.</summary>
    [Params(true, false)]
    public bool Paying { get; set; }

    protected override void Build()
    {
        var setting = LevelDesign.Entity.InGameSetting;
        setting.PlayerParams.EnforceRequireTime = 1e6f;
        setting.CustomerServicePointParams.EnforceParams.Clear();
        setting.CustomerServicePointParams.EnforceParams.Add(new EnforceParams { ReqCoins = 1_000_000 });
        InGame.IsPlaying = true;
        InGame.AddCoin(int.MaxValue);

        var counter = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(0f, 0f, 4f), new Vector2(1f, 1f));
        _area = UpgradeAreaBuilder.Build(null, Vector3.Zero, "Counter", counter);
        for (var i = 0; i < 10; i++)
        {
            var pile = MoneyPileBuilder.Build(null, new Vector3(-10f + (i * 2f), 0f, 10f));
            for (var j = 0; j < 8; j++)
            {
                pile.AddMoneys(10);
            }
        }

        var standing = Paying ? Vector3.Zero : new Vector3(0f, 0f, -5f);
        CharacterBuilder.Build<MainWorker>("Player", WorldTags.PLAYER, null, standing, CharacterLook.Worker, 5, ItemType.Any);
        Host.StepSeconds(1f);
        if (_area.IsPaying != Paying)
        {
            throw new InvalidOperationException($"the upgrade area should be paying: {Paying}");
        }
    }

}
