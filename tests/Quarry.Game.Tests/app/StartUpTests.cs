/*
 * Runs the whole launch in a ShellWorld and checks the order of events and scenes, the binding of
 * the managers to the common hub, and the app data record. The first scene comes up alone, the
 * common scene is then loaded beside it, and the hub reports itself initialized once its managers
 * are ready. Launch may be called again in the same world, which keeps the store and so stands for
 * a later start.
 */
using OrvUL.Manager;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

/// <summary>
/// The tests read static instances such as OrvCommon.Inst, so they must not run beside other engine
/// tests; xUnit runs one collection's tests in sequence.
/// </summary>
[Collection("Engine")]
public sealed class StartUpTests : IDisposable
{
    private readonly ShellWorld _world = new();

    [Fact]
    public void TheLaunchSendsItsEventsInOrderAndEndsInTheGameSceneWithTheFadeLifted()
    {
        _world.Launch();
        _world.StepIntoGame();

        Assert.Equal(["0", "25", "50", "75", "100"], _world.LoadingSteps);
        var names = _world.EventNames.ToList();
        var order = new[] { "ALLEvent_0020_GameLoading", "test", "ALLEvent_0010_Splash", "app_launch_start_loading", "app_launch_end_loading_no_loading_icon", "ALLEvent_0030_HomeDisplay" };
        // Distinct keeps the first appearance of each name, so this compares only when each event
        // was first sent; other events are filtered out.
        Assert.Equal(order, names.Where(order.Contains).Distinct());
        // The loading event is sent both before and after the splash. The search starts at the
        // splash, and a missing later one gives -1, which fails the comparison.
        Assert.True(names.IndexOf("ALLEvent_0010_Splash") < names.IndexOf("ALLEvent_0020_GameLoading", names.IndexOf("ALLEvent_0010_Splash")));
        Assert.Equal(OrvAppDefine.SceneName.MainGame, _world.Host.Runtime.Scenes.ActiveScene?.Name);
        Assert.NotNull(OrvCommon.Inst);
        Assert.True(OrvCommon.Inst!.Initialized);
        Assert.False(LoadingManager.Inst.IsLoading);
    }

    [Fact]
    public void TheHubWaitsForEveryManagerThenBindsThemAndStartsTheClockAtTheTrueUtcTime()
    {
        _world.Launch();
        // Five hours are 18,000 seconds, so a launch time taken from local time would fall far
        // outside the two-second range below.
        _world.Host.WallClock.LocalOffset = TimeSpan.FromHours(-5);
        var common = _world.StepUntilInitialized();

        Assert.Same(TimeManager.Inst, common.TimeManager);
        Assert.Same(AdsManager.Inst, common.AdsManager);
        Assert.Same(LoadingManager.Inst, common.LoadingManager);
        Assert.Same(AnalyticsManager.Inst, common.AnalyticsManager);
        Assert.Same(common.GameObject.GetComponent<ResourceManager>(), common.ResourceManager);
        Assert.NotNull(common.GameObject.GetComponent<SaveLoadManager>());
        Assert.Same(common.GameObject.GetComponent<TimerManager>(), common.TimerManager);
        var deviceNow = new DateTimeOffset(_world.Host.WallClock.UtcNow).ToUnixTimeSeconds();
        Assert.InRange(common.AppData.LastLaunchTimeUnix, deviceNow - 2, deviceNow);
        Assert.Equal(common.AppData.LastLaunchTimeUnix, TimeManager.Inst!.CurrentTimeUnix);
    }

    [Fact]
    public void AFirstLaunchSavesANewRecordBeforeAskingTheTimeAndALaterLaunchKeepsIt()
    {
        _world.Launch();
        var first = _world.StepUntilInitialized().AppData;

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first.UUID);
        Assert.Equal((70, 100), (first.SoundBGMVolume, first.SoundSEVolume));
        // The record must already be on disk here, without a save being asked for by the test.
        Assert.True(StoreOnDisk.Has(_world.Host, OrvCommon.APP_DATA_KEY));

        _world.Launch();
        // An equal UUID shows that the second launch read the stored record instead of creating a
        // new one.
        Assert.Equal(first.UUID, _world.StepUntilInitialized().AppData.UUID);
    }

    [Fact]
    public void TheCommonSceneDoesNotLoadBesideItself()
    {
        // When the common scene is itself the first scene, loading it again would bring a second
        // hub.
        _world.Launch(OrvAppDefine.SceneName.Common);
        _world.Host.Step(3);
        Assert.DoesNotContain("Load Common-Scene.", _world.Host.Logs.Messages(LogLevel.Debug));
        Assert.Single(Quarry.Engine.Core.GameObject.FindObjectsOfType<OrvCommon>());
    }

    /// <summary>
    /// The common scene is loaded additively, so the scene the player started in has to remain
    /// active whichever it is.
    /// </summary>
    [Theory]
    [InlineData(OrvAppDefine.SceneName.AppLaunch)]
    [InlineData(OrvAppDefine.SceneName.Empty)]
    [InlineData(OrvAppDefine.SceneName.MainGame)]
    [InlineData(GalleryScene.SceneName)]
    public void EveryFirstSceneOfTheGameBringsTheCommonSceneOnceAndStaysTheActiveOne(string firstScene)
    {
        _world.Launch(firstScene);
        _world.StepUntilInitialized();

        Assert.Contains("Load Common-Scene.", _world.Host.Logs.Messages(LogLevel.Debug));
        Assert.NotNull(_world.Host.Runtime.Scenes.GetScene(OrvAppDefine.SceneName.Common));
        Assert.Single(Quarry.Engine.Core.GameObject.FindObjectsOfType<OrvCommon>());
        Assert.Equal(firstScene, _world.Host.Runtime.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void InTheGalleryTheSoundSwitchReachesTheCommonSoundManager()
    {
        _world.Launch(GalleryScene.SceneName);
        _world.StepUntilInitialized();

        // The settings have to be opened first, since the switch is found by name on that screen.
        // The test then checks both the button's own state and the mute of the sound manager in
        // the other scene.
        Click(TitleBuilder.SettingButtonName);
        Click(SettingsScreenBuilder.SoundSwitchName);

        Assert.False(SettingBtn.isAudioOn);
        Assert.True(SoundManager.Inst!.Mute);
    }

    [Fact]
    public void TheFirstFrameShowsTheFirstSceneAloneAndTheCommonSceneLoadsAtTheStartOfTheNext()
    {
        _world.Launch();
        var scenes = _world.Host.Runtime.Scenes;

        // One frame at a time shows the boundary: after the first there is neither common scene
        // nor hub, after the second both exist.
        _world.Host.Step(1);
        Assert.Equal(OrvAppDefine.SceneName.AppLaunch, scenes.ActiveScene?.Name);
        Assert.Null(scenes.GetScene(OrvAppDefine.SceneName.Common));
        Assert.Null(OrvCommon.Inst);

        _world.Host.Step(1);
        Assert.NotNull(scenes.GetScene(OrvAppDefine.SceneName.Common));
        Assert.NotNull(OrvCommon.Inst);
        Assert.Equal(OrvAppDefine.SceneName.AppLaunch, scenes.ActiveScene?.Name);
    }

    [Fact]
    public void ASecondHubDestroysItselfAndTheFirstStays()
    {
        _world.Launch();
        _world.Host.Step(2);
        var first = OrvCommon.Inst;

        // Loading the scene additively keeps the first hub alive, so two hubs meet. The two frames
        // give the load and the removal of the newcomer time to finish.
        _world.Host.Runtime.Scenes.LoadScene(OrvAppDefine.SceneName.Common, Quarry.Engine.Scenes.LoadSceneMode.Additive);
        _world.Host.Step(2);

        Assert.Same(first, OrvCommon.Inst);
        Assert.Single(Quarry.Engine.Core.GameObject.FindObjectsOfType<OrvCommon>());
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Finds the object by name and clicks its rectangle. A missing object or component is not
    /// handled, so it ends the test with an exception.
    /// </summary>
    private void Click(string name) =>
        Pointer.Click(_world.Host, Quarry.Engine.Core.GameObject.Find(name)!.GetComponent<Quarry.Engine.Ui.RectTransform>()!);
}
