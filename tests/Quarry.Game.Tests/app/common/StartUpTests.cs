/*
 * Runs the launch in a ShellWorld, from the first scene through the common scene to the game
 * scene, and checks events, managers, time and saved data on the way. OrvCommon, here called the
 * hub, waits for five managers, then binds them, adds its own components and asks for the time;
 * once the time arrives it is initialized. Tests call Launch and then step to a stated point.
 * Set-up that must affect the start goes through the beforeScenes or AfterCommonBuilt hooks.
 */
using OrvUL.Manager;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the Inst
/// properties and the settings are static.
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

        // The order is the point: loading percentages are interleaved with the scene-change
        // events, so moving a launch step changes this list.
        string[] stream =
        [
            "ALLEvent_0020_GameLoading 0", "test", "ALLEvent_0010_Splash", "ALLEvent_0020_GameLoading 25", "app_launch_start_loading",
            "ALLEvent_0020_GameLoading 50", "ALLEvent_0020_GameLoading 75", "app_launch_end_loading_no_loading_icon",
            "ALLEvent_0030_HomeDisplay", "ALLEvent_0020_GameLoading 100",
        ];
        // The loading event repeats under one name, so its first parameter is joined on without
        // the full-width percent sign: a text of 25％ gives "ALLEvent_0020_GameLoading 25".
        Assert.Equal(stream, _world.Platform.Analytics.Events.Select(e =>
            e.Name == "ALLEvent_0020_GameLoading" ? $"{e.Name} {e.Parameters[0].Text!.TrimEnd('％')}" : e.Name));
        Assert.Equal(OrvAppDefine.SceneName.MainGame, _world.Host.Runtime.Scenes.ActiveScene?.Name);
        Assert.NotNull(OrvCommon.Inst);
        Assert.True(OrvCommon.Inst!.Initialized);
        Assert.False(LoadingManager.Inst.IsLoading);
    }

    [Fact]
    public void TheHubWaitsForEveryManagerThenBindsThemAndStartsTheClockAtTheTrueUtcTime()
    {
        _world.Launch();
        // An offset of -5 hours would shift a timestamp taken from local time by 18000 seconds,
        // far outside the range checked below.
        _world.Host.WallClock.LocalOffset = TimeSpan.FromHours(-5);
        var common = _world.StepUntilInitialized();

        Assert.Same(TimeManager.Inst, common.TimeManager);
        Assert.Same(AdsManager.Inst, common.AdsManager);
        Assert.Same(LoadingManager.Inst, common.LoadingManager);
        Assert.Same(AnalyticsManager.Inst, common.AnalyticsManager);
        // This one and the two below sit on the hub's own object, unlike the four above, which are
        // compared with their Inst.
        Assert.Same(common.GameObject.GetComponent<ResourceManager>(), common.ResourceManager);
        Assert.NotNull(common.GameObject.GetComponent<SaveLoadManager>());
        Assert.Same(common.GameObject.GetComponent<TimerManager>(), common.TimerManager);
        // Read after the launch, so the stored time may lie slightly before it; two seconds are
        // allowed for the frames stepped in between.
        var deviceNow = new DateTimeOffset(_world.Host.WallClock.UtcNow).ToUnixTimeSeconds();
        Assert.InRange(common.AppData.LastLaunchTimeUnix, deviceNow - 2, deviceNow);
        Assert.Equal(common.AppData.LastLaunchTimeUnix, TimeManager.Inst!.CurrentTimeUnix);
    }

    /// <summary>
    /// Each name serves as the name of a root object in the common scene, which is how the test
    /// finds the manager to hold back.
    /// </summary>
    public static TheoryData<string> Managers =>
        [nameof(SoundManager), nameof(TimeManager), nameof(AdsManager), nameof(LoadingManager), nameof(AnalyticsManager)];

    [Theory]
    [MemberData(nameof(Managers))]
    public void TheHubBindsNothingAndAsksNoTimeWhileOneOfTheFiveManagersIsMissing(string missing)
    {
        Quarry.Engine.Core.GameObject? heldBack = null;
        // Assigned before Launch, because the manager must be switched off when the common scene
        // is built, before it can register.
        _world.AfterCommonBuilt = scene =>
        {
            heldBack = scene.RootObjects.Single(root => root.Name == missing);
            heldBack.SetActive(false);
        };
        _world.Launch();
        _world.Host.Step(60);

        var common = OrvCommon.Inst!;
        Assert.False(common.Initialized);
        Assert.Equal((null, null, null, null, null, null), (common.TimeManager, common.AdsManager, common.LoadingManager, common.AnalyticsManager, common.ResourceManager, common.TimerManager));
        // ResourceManager, SaveLoadManager and TimerManager are absent, as the hub adds them after
        // its wait.
        Assert.Equal(["NTP", "OrvCommon"], Attached(common));
        Assert.Equal(0, _world.Platform.ServerTime!.RequestCount);
        Assert.Equal(OrvAppDefine.SceneName.AppLaunch, _world.Host.Runtime.Scenes.ActiveScene?.Name);

        // The hub is still waiting after 60 frames, so waking the missing manager is enough for
        // the launch to carry on.
        heldBack!.SetActive(true);
        _world.StepUntilInitialized();
        Assert.Same(TimeManager.Inst, common.TimeManager);
        Assert.Same(AnalyticsManager.Inst, common.AnalyticsManager);
        Assert.Equal(["NTP", "OrvCommon", "ResourceManager", "SaveLoadManager", "TimerManager"], Attached(common));
    }

    [Fact]
    public void TheHubIsInitializedOnceWhenTheTimeArrivesAndStaysSo()
    {
        // The reply and its delay are set before the scenes run, so the first time request already
        // meets them.
        _world.Launch(beforeScenes: _ =>
        {
            _world.Platform.ServerTime!.ReplyWith(1_800_000_000);
            _world.Platform.ServerTime.LatencyFrames = 20;
        });
        _world.Host.StepUntil(() => _world.Platform.ServerTime!.RequestCount == 1, 30, "the time request");
        Assert.False(OrvCommon.Inst!.Initialized);

        var frames = _world.Host.StepUntil(() => OrvCommon.Inst.Initialized, 30, "the time");
        // The reply is 20 frames away; the range leaves a little room around the frame on which it
        // is noticed.
        Assert.InRange(frames, 19, 22);
        Assert.Equal(1_800_000_000, OrvCommon.Inst.AppData.LastLaunchTimeUnix);
        _world.StepIntoGame();
        // Keeps looking after the game scene is reached, to catch anything there that resets the
        // flag.
        for (var frame = 0; frame < 120; frame++)
        {
            _world.Host.Step();
            Assert.True(OrvCommon.Inst.Initialized);
        }

        // These traces count how often initialization ran; a repeat would leave a second event,
        // log line or request even if the flag stayed true.
        Assert.Single(_world.EventNames, name => name == "test");
        Assert.Single(_world.Host.Logs.Messages(LogLevel.Debug), line => line.StartsWith("Start timestamp:", StringComparison.Ordinal));
        Assert.Equal(1, _world.Platform.ServerTime!.RequestCount);
    }

    [Fact]
    public void AFirstLaunchSavesANewRecordBeforeAskingTheTimeAndALaterLaunchKeepsIt()
    {
        _world.Launch();
        var first = _world.StepUntilInitialized().AppData;

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first.UUID);
        Assert.Equal((70, 100), (first.SoundBGMVolume, first.SoundSEVolume));
        Assert.True(StoreOnDisk.Has(_world.Host, OrvCommon.APP_DATA_KEY));

        // Launching the same world again keeps its store, so an equal UUID means the record was
        // read back and not made anew.
        _world.Launch();
        Assert.Equal(first.UUID, _world.StepUntilInitialized().AppData.UUID);
    }

    [Fact]
    public void TheCommonSceneDoesNotLoadBesideItself()
    {
        _world.Launch(OrvAppDefine.SceneName.Common);
        _world.Host.Step(3);
        // Starting in the common scene already brings a hub; loading that scene again would give
        // two.
        Assert.DoesNotContain("Load Common-Scene.", _world.Host.Logs.Messages(LogLevel.Debug));
        Assert.Single(Quarry.Engine.Core.GameObject.FindObjectsOfType<OrvCommon>());
    }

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
        // The common scene is loaded beside the first one and must not take over as the active
        // scene.
        Assert.Equal(firstScene, _world.Host.Runtime.Scenes.ActiveScene?.Name);
    }

    [Fact]
    public void InTheGalleryTheSoundSwitchReachesTheCommonSoundManager()
    {
        _world.Launch(GalleryScene.SceneName);
        _world.StepUntilInitialized();

        // The switch belongs to the settings screen, so the button that opens the screen is
        // clicked first.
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

        _world.Host.Step(1);
        Assert.Equal(OrvAppDefine.SceneName.AppLaunch, scenes.ActiveScene?.Name);
        Assert.Null(scenes.GetScene(OrvAppDefine.SceneName.Common));
        // Code that runs in the first frame must therefore cope with a null Inst.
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

        // Loads the common scene directly, while a hub already exists, to force a second one.
        _world.Host.Runtime.Scenes.LoadScene(OrvAppDefine.SceneName.Common, Quarry.Engine.Scenes.LoadSceneMode.Additive);
        _world.Host.Step(2);

        Assert.Same(first, OrvCommon.Inst);
        Assert.Single(Quarry.Engine.Core.GameObject.FindObjectsOfType<OrvCommon>());
    }

    public void Dispose() => _world.Dispose();

    /// <summary>The types of the behaviours on the hub's object, in the order they were added.</summary>
    private static string[] Attached(OrvCommon common) => [.. common.GameObject.GetComponents<Quarry.Engine.Core.Behaviour>().Select(b => b.GetType().Name)];

    /// <summary>
    /// Looks the object up by name at the moment of the click, so a screen has to be open before
    /// its controls can be clicked.
    /// </summary>
    private void Click(string name) =>
        Pointer.Click(_world.Host, Quarry.Engine.Core.GameObject.Find(name)!.GetComponent<Quarry.Engine.Ui.RectTransform>()!);
}
