/*
 * Runs the common hub after start-up and checks what it does over time: play-time events, going to
 * the background and returning, and saving the app data. The constructor launches the Empty scene
 * and steps until the hub is initialized, so a test is outside the game scene until it calls
 * StepIntoGame. Results are read from recorded events, notification calls, log lines and the store
 * on disk. The class shares the "Engine" collection because the managers are reached through
 * static instances, and xUnit does not run the tests of one collection in parallel.
 */
using OrvUL.Manager;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Notifications;
using Quarry.Platform.Time;

namespace Quarry.Game.Tests.App;

/// <summary>The common hub once started: play-time events, background and return, saving the app data.</summary>
[Collection("Engine")]
public sealed class HubTests : IDisposable
{
    private readonly RecordingLocalNotifications _notifications = new();
    private readonly ScriptedServerTime _serverTime = new();
    private readonly ShellWorld _world;
    private readonly OrvCommon _common;

    public HubTests()
    {
        // The recording notifications and scripted server time must be registered while the world
        // is built, before the launch uses these services.
        _world = new ShellWorld(services => services.Register<ILocalNotifications>(_notifications).Register<IServerTime>(_serverTime));
        _world.Launch(OrvAppDefine.SceneName.Empty);
        _common = _world.StepUntilInitialized();
    }

    private IReadOnlyList<string> Debug => _world.Host.Logs.Messages(LogLevel.Debug);

    [Fact]
    public void TenMinutesInTheGameSceneSendThePlayTimeEveryThirtySecondsAndOtherScenesCountNothing()
    {
        // Two minutes outside the game scene must not count towards the first event: 600 seconds
        // in the game then give exactly 20 events, from 30 to 600.
        _world.Host.StepSeconds(120f);
        Assert.Empty(PlayTimes());

        _world.StepIntoGame();
        _world.Host.StepSeconds(600f);

        Assert.Equal([.. Enumerable.Range(1, 20).Select(n => $"{n * 30}秒")], PlayTimes());
    }

    [Fact]
    public void GoingToTheBackgroundInTheGameSceneClearsNotificationsRaisesTheSleepEventAndSaves()
    {
        var slept = 0;
        _common.OnSleepGame += () => slept++;
        _world.StepIntoGame();
        _common.AppData.SoundBGMVolume = 35;
        // Start-up may already have used the notifications, so only calls after this point are
        // compared.
        var callsBefore = _notifications.Calls.Count;

        _world.Host.Background();

        Assert.Contains("バックグラウンドに行った", Debug);
        Assert.Equal(["CancelAllScheduled", "CancelAllDisplayed"], _notifications.Calls.Skip(callsBefore));
        Assert.Equal(1, slept);
        // The volume was changed in memory only, so finding 35 on disk shows that going to the
        // background saved it.
        Assert.Contains("<SoundBGMVolume>35</SoundBGMVolume>", StoreOnDisk.Text(_world.Host, OrvCommon.APP_DATA_KEY) ?? string.Empty, StringComparison.Ordinal);
    }

    [Fact]
    public void OutsideTheGameSceneGoingAwayAndComingBackDoNothing()
    {
        var callsBefore = _notifications.Calls.Count;
        _world.Host.Background();
        _world.Host.Return();

        Assert.DoesNotContain("バックグラウンドに行った", Debug);
        Assert.DoesNotContain("復帰した", Debug);
        Assert.Equal(callsBefore, _notifications.Calls.Count);
    }

    [Fact]
    public void ReturningRefreshesTheClockFromTheServerOrTheDeviceButNotWhileAnAdIsShowing()
    {
        _world.StepIntoGame();
        _world.Host.Background();
        // The reply is set before the return that asks for it. It lies far from the device clock,
        // so the result shows which source was used; the extra second allows for the frames
        // stepped.
        _serverTime.ReplyWith(2_000_000_000);
        _world.Host.Return();
        _world.Host.Step(3);
        Assert.Contains("復帰した", Debug);
        Assert.InRange(TimeManager.Inst!.CurrentTimeUnix, 2_000_000_000, 2_000_000_001);

        // The routine needs frames before the ad counts as showing. While it does, the return must
        // not take the later server time, so the clock stays below 2,100,000,000.
        AdsManager.Inst!.StartRoutine(AdsManager.Inst.ShowRewardedVideo(_ => { }, null));
        _world.Host.Step(2);
        Assert.True(AdsManager.Inst.IsShowing());
        _serverTime.ReplyWith(2_100_000_000);
        _world.Host.Background();
        _world.Host.Return();
        _world.Host.Step(3);

        Assert.Contains("再生中", Debug);
        Assert.True(TimeManager.Inst.CurrentTimeUnix < 2_100_000_000);
    }

    [Fact]
    public void ASaveThatCannotReachTheDiskIsAnErrorNamingTheKeyAndTheNextSaveStillRuns()
    {
        var store = Path.Combine(_world.Folder, PrefsSystem.FileName);
        File.Delete(store);
        // A folder under the store's file name makes the write fail on disk while the save itself
        // runs normally.
        Directory.CreateDirectory(store);
        _common.AppData.SoundSEVolume = 10;

        _common.SaveAppData();
        Assert.Contains(_world.Host.Logs.Messages(LogLevel.Error), line => line.Contains("\"app_data_dev\" was not written"));

        Directory.Delete(store);
        _common.SaveAppData();
        // This line would be logged if the failed save had left the "now saving" state set, and
        // the second save would then be skipped.
        Assert.DoesNotContain("SaveAppData->[skip]now saving!!", Debug);
        Assert.Contains("<SoundSEVolume>10</SoundSEVolume>", StoreOnDisk.Text(_world.Host, OrvCommon.APP_DATA_KEY) ?? string.Empty, StringComparison.Ordinal);
    }

    [Fact]
    public void ASaveThatThrowsIsAnErrorNamingTheKeyTheStoredRecordStaysAndTheNextSaveStillRuns()
    {
        _common.AppData.SoundSEVolume = 20;
        _common.SaveAppData();
        _common.AppData.SoundSEVolume = 30;
        // A value outside the enum makes the save throw before anything is stored, so the disk
        // keeps 20 although memory holds 30. With a valid language again, the next save writes the
        // 30.
        _common.AppData.Language = (OrvAppDefine.LanguageEnum)99;

        _common.SaveAppData();
        Assert.Contains(_world.Host.Logs.Messages(LogLevel.Error), line => line.Contains("\"app_data_dev\" was not saved", StringComparison.Ordinal));
        Assert.Contains("<SoundSEVolume>20</SoundSEVolume>", StoreOnDisk.Text(_world.Host, OrvCommon.APP_DATA_KEY) ?? string.Empty, StringComparison.Ordinal);

        _common.AppData.Language = OrvAppDefine.LanguageEnum.English;
        _common.SaveAppData();
        Assert.DoesNotContain("SaveAppData->[skip]now saving!!", Debug);
        Assert.Contains("<SoundSEVolume>30</SoundSEVolume>", StoreOnDisk.Text(_world.Host, OrvCommon.APP_DATA_KEY) ?? string.Empty, StringComparison.Ordinal);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Takes the first parameter of the play-time events, where the caller's own text stands ahead
    /// of the common ones.
    /// </summary>
    private List<string> PlayTimes() =>
        [.. _world.Platform.Analytics.Events.Where(e => e.Name == "ALLEvent_1150_PlayTime").Select(e => e.Parameters[0].Text!)];
}
