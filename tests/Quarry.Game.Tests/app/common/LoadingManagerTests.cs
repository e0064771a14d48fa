/*
 * Drives scene changes through LoadingManager in a headless host and reads its cover objects,
 * flags and analytics events. A change has two halves: BeginChangeScene covers the screen and
 * loads the target, and EndChangeScene, started separately, lifts the cover and frees the manager.
 * If the load fails, the manager uncovers the screen without that second call. The constructor
 * loads the start scene and builds the manager; tests then start routines and step time to move
 * them on.
 */
using System.Collections;
using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;
using Quarry.Game.Scenes;
using Quarry.Platform.Analytics;

namespace Quarry.Game.Tests.App;

/// <summary>Scene changes through the loading manager, in a world of a start scene, "Empty" and two targets.</summary>
[Collection("Engine")]
public sealed class LoadingManagerTests : IDisposable
{
    private readonly HeadlessAnalyticsSdk _sdk = new();
    private readonly HeadlessHost _host;
    private readonly LoadingManager _loading;

    public LoadingManagerTests()
    {
        // Nowhere, used below, has no entry here, so the two failure cases differ: an unknown
        // scene, and one whose build throws.
        var catalog = new SceneCatalog()
            .Add("Start", _ => { })
            .Add(OrvAppDefine.SceneName.Empty, _ => { })
            .Add("Next", _ => new GameObject("NextMarker"))
            .Add("Broken", _ => throw new InvalidOperationException("the layout table has no row 7"));
        _host = new HeadlessHost(catalog, new HeadlessHostOptions { ConfigureServices = services => services.Register<IAnalyticsSdk>(_sdk) });
        _host.LoadScene("Start");
        _loading = BuildManager();
        // Gives the new manager a frame to run before a test uses it.
        _host.Step();
    }

    /// <summary>
    /// Reads the plain cover; the launch change uses the logo cover instead, so this is no measure
    /// of that one.
    /// </summary>
    private bool Covered => _loading._fadeObject!.ActiveSelf;

    private IReadOnlyList<string> Events => [.. _sdk.Events.Select(e => e.Name)];

    [Fact]
    public void AChangeCoversTheScreenLoadsTheTargetAndWaitsForTheSceneToUncoverIt()
    {
        Begin("Next", new Hashtable { ["stage"] = 3 }, fadeTime: 0.5f);
        // One second leaves room for the half-second fade and the load that follows it.
        _host.StepSeconds(1f);

        Assert.Equal("Next", _host.Runtime.Scenes.ActiveScene?.Name);
        Assert.NotNull(GameObject.Find("NextMarker"));
        Assert.True(Covered);
        Assert.True(_loading.IsLoading);
        Assert.True(_loading._loadingObject!.ActiveSelf);
        // PreviousName is Title on the first change, although the scene being left is called
        // Start.
        Assert.Equal(("Title", "Next"), (_loading.PreviousName, _loading.CurrentName));
        Assert.Equal(3, _loading.GetSceneParam()["stage"]);

        _loading.StartRoutine(_loading.EndChangeScene(0.5f));
        _host.StepSeconds(0.6f);

        Assert.False(Covered);
        Assert.False(_loading.IsLoading);
        Assert.False(_loading._loadingObject!.ActiveSelf);
    }

    [Fact]
    public void ANewChangeReplacesTheParametersAndOneRequestedDuringAChangeIsDropped()
    {
        Begin("Next", new Hashtable { ["old"] = 1 }, fadeTime: 0f);
        _host.StepSeconds(0.2f);
        // The first change has to be ended, or the next Begin would itself count as requested
        // during a change.
        _loading.StartRoutine(_loading.EndChangeScene(0f));
        _host.StepSeconds(0.2f);

        Begin("Next", null, fadeTime: 0f);
        // Begun without a step in between, so the change to Next is still running; this request
        // must alter neither the scene nor the parameters.
        Begin("Start", new Hashtable { ["ignored"] = true }, fadeTime: 0f);
        _host.StepSeconds(0.5f);

        // A null table reads back as an empty one, and the old key is gone.
        Assert.Empty(_loading.GetSceneParam());
        Assert.Equal("Next", _host.Runtime.Scenes.ActiveScene?.Name);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Broken")]
    public void AFailedChangeUncoversTheScreenLogsTheErrorAndLaterChangesStillWork(string target)
    {
        Begin(target, null, fadeTime: 0.25f);
        _host.StepSeconds(1.5f);

        Assert.False(Covered);
        Assert.False(_loading.IsLoading);
        // The error has to quote the target name, so that the log tells which change failed.
        Assert.Contains(_host.Logs.Messages(LogLevel.Error), line => line.Contains($"\"{target}\""));

        // A second change can go through only if the failed one released the loading state.
        Begin("Next", null, fadeTime: 0.25f);
        _host.StepSeconds(1f);
        Assert.Equal("Next", _host.Runtime.Scenes.ActiveScene?.Name);
    }

    /// <summary>
    /// The icon appears somewhere between 2 and 6 seconds of covered time, and the name of the
    /// closing event depends on whether it did.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { "app_launch_start_loading", "app_launch_end_loading_no_loading_icon" })]
    [InlineData(6f, new[] { "app_launch_start_loading", "app_launch_show_loading_icon", "app_launch_end_loading_show_loading_icon" })]
    public void TheLaunchChangeReportsWhetherItShowedTheLoadingIcon(float secondsCovered, string[] expected)
    {
        // Set before the change begins, since it decides which cover is used and whether the
        // launch events are sent.
        _loading.IsAppLaunch = true;
        Begin("Next", null, fadeTime: 0.5f);
        _host.StepSeconds(secondsCovered);
        Assert.False(_loading._fadeObject!.ActiveSelf);
        Assert.True(_loading._fadeLogoObject!.ActiveSelf);

        _loading.StartRoutine(_loading.EndChangeScene(0.5f));
        _host.StepSeconds(1.2f);

        Assert.Equal(expected, Events);
        // The flag clears itself, so the launch mode applies to one change.
        Assert.False(_loading.IsAppLaunch);
        Assert.False(_loading._fadeLogoObject.ActiveSelf);
        Assert.False(_loading.IsLoading);
    }

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    private static LoadingManager BuildManager()
    {
        var manager = new GameObject("LoadingManager");
        // The object stays inactive until the fields are set, so the manager wakes with its covers
        // and animators in place.
        manager.SetActive(false);
        var canvas = UiBuilder.Canvas("Covers");
        // The covers must outlive the scene loads they hide.
        Behaviour.DontDestroyOnLoad(canvas.GameObject);
        var fade = FadeCover.Build(canvas, "Fade", Color.FromHex("#000000"));
        var logo = FadeCover.Build(canvas, "FadeLogo", Color.FromHex("#202020"));
        logo.GameObject.SetActive(false);
        var loading = manager.AddComponent<LoadingManager>();
        loading._fadeObject = fade.GameObject;
        loading._fadeAnimator = fade.GameObject.GetComponent<Quarry.Engine.Animation.Animator>();
        loading._fadeLogoObject = logo.GameObject;
        loading._fadeLogoAnimator = logo.GameObject.GetComponent<Quarry.Engine.Animation.Animator>();
        loading._loadingObject = LoadingIndicator.Build(canvas);
        manager.SetActive(true);
        return loading;
    }

    /// <summary>
    /// Starts the change from a fresh object rather than from the manager, and does no more than
    /// start it: the test must step the host to move it on.
    /// </summary>
    private void Begin(string scene, Hashtable? param, float fadeTime)
    {
        var caller = new GameObject("Caller").AddComponent<Probe>();
        caller.StartRoutine(_loading.BeginChangeScene(scene, param, fadeTime, false));
    }

    private sealed class Probe : Behaviour;
}
