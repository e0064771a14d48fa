using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Scenes;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Ads;

/// <summary>
/// The game scene and the ads when "Common" is not there first: launched straight into the game scene, the hub
/// arrives a frame later; loaded a second time, its copy goes and the first hub keeps serving.
/// </summary>
[Collection("Engine")]
public sealed class CommonSceneArrivalTests : IDisposable
{
    private readonly HouseAds _ads = new(BuildSettings.Default with { AdFillRate = 0 });
    private readonly ShellWorld _world;

    public CommonSceneArrivalTests() => _world = new ShellWorld(services => services.Register<IAdMediation>(_ads));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Launched_straight_into_the_game_scene_the_banner_is_requested_once_the_ads_manager_is_up()
    {
        _world.Launch(OrvAppDefine.SceneName.MainGame);
        _world.StepUntilInitialized();
        _world.Host.Step(10);

        Assert.NotNull(_ads.Banner);
        Assert.Contains("Stack : Banner Start", _world.Host.Logs.Messages(LogLevel.Debug));
        Assert.Empty(_world.Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void Common_loaded_a_second_time_leaves_No_Ads_Available_on_the_first_hubs_message()
    {
        _world.Launch();
        _world.StepIntoGame();
        var hub = OrvCommon.Inst!;
        _world.Host.Runtime.Scenes.LoadSceneAsync(OrvAppDefine.SceneName.Common, LoadSceneMode.Additive);
        _world.Host.Step(3);
        var results = new List<bool>();

        hub.StartRoutine(AdsManager.Inst!.ShowRewardedVideo(results.Add));

        Assert.Equal([false], results);
        var message = SystemMessage.Inst!;
        Assert.True(message.IsAlive());
        Assert.Same(hub.GameObject, message.Transform.Root.GameObject);
        Assert.True(message.Root!.ActiveInHierarchy);
        Assert.Equal("No Ads Available", message._text!.Content);
    }
}
