/*
 * Uses three gallery pages through touches, clicks and window sizes, and reads the results from
 * their texts and logs. The constructor loads the gallery scene with a scripted ping service, so
 * the offline page gets the answers the test chooses. Each test first clicks its page's tab,
 * because the objects it looks for belong to that page. The helpers find objects by name at each
 * call, which suits pages whose objects come and go.
 */
using System.Net;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Network;
using Quarry.Platform.Settings;
using UITemplate;

namespace Quarry.Game.Tests.Ui.Gallery;

/// <summary>The gestures, fitting and offline pages of the gallery, used like a person would.</summary>
[Collection("Engine")]
public sealed class GalleryInputPagesTests : IDisposable
{
    private readonly ScriptedPingService _pings = new();
    private readonly HeadlessHost _host;

    public GalleryInputPagesTests()
    {
        var catalog = new SceneCatalog();
        GameScenes.AddTo(catalog);
        _host = new HeadlessHost(catalog, new HeadlessHostOptions { ConfigureServices = services => services.Register<IPingService>(_pings).Register(BuildSettings.Default) });
        _host.LoadScene(GalleryScene.SceneName);
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_gesture_page_follows_a_stroke_on_its_backdrop_but_not_one_begun_on_its_interface_strip()
    {
        Click(GalleryPages.TabName(GalleryGesturePage.Caption));
        _host.TouchDown(270, 400);
        _host.Step();
        _host.TouchMove(270, 440);
        // The finger moves 40 up and then rests for 40 frames, so one stroke counts as both a
        // swipe and a long tap.
        _host.Step(40);
        Assert.Contains("Swiped yes; long tapped yes", Text(GalleryGesturePage.ValuesName));
        // This move and the release fall in the same frame, so the finger is still moving fast
        // when it lifts, which makes the end of the stroke a flick.
        _host.TouchMove(270, 520);
        _host.TouchUp();
        _host.Step();

        // Began, then (the log keeps five lines):
        Assert.Equal(["swipe up", "long tap", "flick up", "tap", "ended"], Log(GalleryGesturePage.LogName).Shown.Select(line => line.Split(": ")[1].Split(" after")[0]));
        Assert.Contains("Touch the page", Text(GalleryGesturePage.ValuesName));
        var heard = Log(GalleryGesturePage.LogName).Shown.Count;

        Click(GalleryGesturePage.InterfaceName);
        Assert.Equal(heard, Log(GalleryGesturePage.LogName).Shown.Count);
    }

    [Fact]
    public void The_fitting_page_shows_its_set_alone_and_refits_to_the_window_and_to_a_new_design()
    {
        // The canvas is looked up before the page opens and kept, since its state is read while
        // the page has it hidden.
        var screens = GameObject.Find(GalleryScene.ScreensCanvasName)!;
        Click(GalleryPages.TabName(GalleryFittingPage.Caption));
        var camera = GameObject.Find(GalleryFittingPage.SetName)!.GetComponentInChildren<Camera>()!;
        Assert.False(screens.ActiveSelf);

        // The 16:9 design fills a height of 1080 with a width of 1920, which is 0.8 of 2400 and
        // leaves 0.1 on each side. The render size is the window scaled to a height of 720: 2400 x
        // 720 / 1080 = 1600.
        _host.ResizeScreen(2400, 1080);
        _host.Step(2);
        Assert.Equal(new ViewportRect(0.1f, 0f, 0.8f, 1f), camera.Viewport);
        Assert.Contains("Render resolution 1600 x 720", Text(GalleryFittingPage.ValuesName));

        // The portrait design is 9:16 with a height of 1280. The window scales to 2400 x 1280 /
        // 1080 = 2844 wide, and the view takes 1080 x 9 / 16 = 607.5 of 2400, which is 0.253125.
        // The window itself has not changed, so the button alone must cause the refit.
        Click(GalleryFittingPage.PortraitButtonName);
        _host.Step();
        Assert.Contains("Render resolution 2844 x 1280", Text(GalleryFittingPage.ValuesName));
        Assert.Equal(0.253125f, camera.Viewport.Width, 5);

        // Leaving the page has to undo both of its effects: the screens show again and its own set
        // is gone.
        Click(GalleryPages.TabName(GalleryPages.ScreensCaption));
        Assert.True(screens.ActiveSelf);
        Assert.Null(GameObject.Find(GalleryFittingPage.SetName));
    }

    [Fact]
    public void The_offline_page_shows_the_panel_when_the_limit_passes_and_try_again_hides_it_once_online()
    {
        // Both addresses must fail before the check starts, or it would succeed on one of them and
        // the panel would not appear.
        _pings.Fail(IPAddress.Parse(BuildSettings.Default.NetworkCheckPrimary));
        _pings.Fail(IPAddress.Parse(BuildSettings.Default.NetworkCheckSecondary));
        Click(GalleryPages.TabName(GalleryOfflinePage.Caption));
        Click(GalleryOfflinePage.CheckButtonName);
        _host.StepSeconds(GalleryOfflinePage.Limit + 0.1f);
        var panel = GameObject.Find(OfflineScreenBuilder.TryAgainButtonName);
        Assert.NotNull(panel);
        Assert.Contains("1.1.1.1: no reply", Log(GalleryOfflinePage.LogName).Shown);

        // Answering on the first address is enough, because a fresh check begins with it. Three
        // frames suffice, so trying again does not wait out the gap of the earlier failures.
        _pings.Answer(IPAddress.Parse(BuildSettings.Default.NetworkCheckPrimary));
        Click(OfflineScreenBuilder.TryAgainButtonName);
        _host.Step(3);

        Assert.Null(GameObject.Find(OfflineScreenBuilder.TryAgainButtonName));
        Assert.Contains("Online", Text(GalleryOfflinePage.StateName));
        Assert.True(UIOffline.IsOnline);
    }

    private static GalleryLog Log(string name) => GameObject.Find(name)!.GetComponent<GalleryLog>()!;

    private static string Text(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Finds the object at the moment of the click and presses its middle. A name that is not in
    /// the scene fails the test here.
    /// </summary>
    private void Click(string name) => Pointer.Click(_host, GameObject.Find(name)!.GetComponent<RectTransform>()!);
}
