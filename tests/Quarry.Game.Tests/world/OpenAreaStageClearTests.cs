/*
 * Plays one gate purchase inside the launched game flow and checks what it sets off: play stops
 * and the reward screen appears. The same purchase must also leave matching coins in the user data
 * and the stored values, and send its two events in order.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World;

/// <summary>In the game flow, buying a new area clears the stage: the reward screen comes up for the coin count.</summary>
public sealed class OpenAreaStageClearTests : GameFlowWorld
{
    [Fact]
    public void Opening_an_area_clears_the_stage_and_shows_the_reward_for_the_coins_left()
    {
        LevelDesign.Entity.InGameSetting.CustomerServicePointParams.OpenReqCoins = 30;
        Launch(coins: 100);
        Tap();
        // The player is built 20 units from the gate, so the gate takes its first step before
        // anyone stands on it.
        var player = CharacterBuilder.Build<MainWorker>("Player", WorldTags.PLAYER, null, new Vector3(20f, 0f, 0f), CharacterLook.Worker, 5, ItemType.Any);
        var service = new GameObject(OpenEnforceArea.ServiceSpaceName);
        var gate = OpenAreaBuilder.Build(new GameObject("Shop").Transform, Vector3.Zero, "ServiceGate", service);
        Host.Step();

        player.Transform.Position = Vector3.Zero;
        Host.StepUntil(() => gate.IsOpened, 300);

        Assert.False(InGame.IsPlaying);
        Assert.True(Ui._uiRewardManager!._uiReward!.GameObject.ActiveSelf);
        // 100 coins less the price of 30 leaves 70.
        Assert.Equal(70, User.Data.Coins);
        Assert.Equal(70, GamePrefs.GetInt("Coins"));
        Assert.Equal(1, GamePrefs.GetInt("ServiceGateIsOpened"));
        Assert.Equal(["Event_1100_Enhance", "Event_0100_StageClear"], Events.Where(e => e is "Event_1100_Enhance" or "Event_0100_StageClear"));
    }
}
