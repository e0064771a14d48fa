using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Ads;

/// <summary>
/// The game's own "Common" (not a test's stand-in) carries the system message, so a rewarded video that does not
/// fill tells the player "No Ads Available" in the game scene, above every canvas the game and the ads draw.
/// </summary>
[Collection("Engine")]
public sealed class NoFillInTheGameTests : IDisposable
{
    private readonly ShellWorld _world = new(services => services.Register<IAdMediation>(new HouseAds(BuildSettings.Default with { AdFillRate = 0 })));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void In_the_game_scene_a_video_that_does_not_fill_shows_No_Ads_Available_from_the_common_scene()
    {
        _world.Launch();
        _world.StepIntoGame();
        var results = new List<bool>();

        OrvCommon.Inst!.StartRoutine(AdsManager.Inst!.ShowRewardedVideo(results.Add));

        Assert.Equal([false], results);
        var message = SystemMessage.Inst!;
        Assert.Same(OrvCommon.Inst.GameObject, message.Transform.Root.GameObject);
        Assert.True(message.Root!.ActiveInHierarchy);
        Assert.Equal("No Ads Available", message._text!.Content);
        var canvas = message.GetComponent<Canvas>()!;
        Assert.All(_world.Host.Runtime.Ui.Canvases, other => Assert.True(other == canvas || other.SortOrder < canvas.SortOrder, $"{other.Name} draws over the message"));
        Assert.Empty(_world.Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Error));
    }
}
