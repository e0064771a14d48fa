using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>At ten frames a second an upgrade area can charge only one coin a frame, so a level costs less.</summary>
public sealed class SlowFrameUpgradeTests() : EconomyWorld(frameDelta: 0.1f)
{
    [Fact]
    public void A_level_of_100_filled_in_20_frames_charges_20_coins()
    {
        Setting.CustomerServicePointParams.EnforceParams.Clear();
        Setting.CustomerServicePointParams.EnforceParams.Add(new EnforceParams { ReqCoins = 100 });
        var counter = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(0f, 0f, 4f), new Vector2(1f, 1f));
        var area = UpgradeAreaBuilder.Build(null, Vector3.Zero, "Counter", counter);
        GiveCoins(500);

        WalkTo(Vector3.Zero);
        Host.StepUntil(() => area.Level == 1, 60);

        Assert.InRange(500 - Coins, 20, 21);
        Assert.Equal(EnforceArea.MaxLabel, area._coinText.Content);
    }
}
