/*
 * Checks how the network check chooses addresses, spaces its requests and reports success or a
 * passed limit. A scripted ping service stands in for the network and records each request with
 * its address, send time and disposal, while the steps of the headless host supply the time. Most
 * tests start the flow on a bare host object and read the callbacks from a list in the order they
 * came. One test goes through the offline panel and its button instead, to see that a second click
 * replaces the running check.
 */
using System.Net;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Network;
using Quarry.Platform.Settings;
using UITemplate;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Tests.Ui;

/// <summary>The network check and the offline panel's flow against the scripted echo (no request leaves the process).</summary>
public sealed class NetworkCheckTests : IDisposable
{
    /// <summary>
    /// These come from the same settings object the host is given, so the addresses scripted here
    /// are the ones the check asks.
    /// </summary>
    private static readonly IPAddress s_primary = IPAddress.Parse(BuildSettings.Default.NetworkCheckPrimary);
    private static readonly IPAddress s_secondary = IPAddress.Parse(BuildSettings.Default.NetworkCheckSecondary);
    private readonly ScriptedPingService _pings = new();
    private readonly HeadlessHost _host;
    private readonly List<string> _heard = [];

    public NetworkCheckTests()
    {
        _host = new HeadlessHost(
            new SceneCatalog().Add("Test", _ => { }),
            new HeadlessHostOptions { ConfigureServices = services => services.Register<IPingService>(_pings).Register(BuildSettings.Default) });
        _host.LoadScene("Test");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_online_device_succeeds_on_the_first_answer_and_never_times_out()
    {
        StartFlow(timeout: 0.5f);
        // The run goes on well past the 0.5 s limit, so a limit still counting after the success
        // would add a second entry.
        _host.StepSeconds(2f);

        Assert.Equal(["success"], _heard);
        Assert.True(UIOffline.IsOnline);
        var only = Assert.Single(_pings.Sent);
        Assert.Equal(s_primary, only.Address);
    }

    [Fact]
    public void With_no_network_the_limit_passes_once_and_success_follows_when_the_network_returns()
    {
        _pings.Fail(s_primary);
        _pings.Fail(s_secondary);
        StartFlow(timeout: 0.5f);
        // The two steps stop at 0.45 s and 0.55 s, one on each side of the limit.
        _host.StepSeconds(0.45f);
        Assert.Empty(_heard);
        _host.StepSeconds(0.1f);
        Assert.Equal(["timeout"], _heard);

        _host.StepSeconds(5f);
        Assert.Equal(["timeout"], _heard);
        Assert.False(UIOffline.IsOnline);
        _pings.Answer(s_primary);
        _pings.Answer(s_secondary);
        // Failed requests go out about 0, 1, 3 and 7 s after the start. The network returns at
        // about 5.5 s, so success has to wait for the one at 7 s, which these ten seconds cover.
        _host.StepSeconds(10f);

        Assert.Equal(["timeout", "success"], _heard);
    }

    [Fact]
    public void A_silent_first_address_gives_way_to_the_second_after_its_ten_seconds()
    {
        _pings.Silence(s_primary);
        // A limit of 0 means no limit: more than ten seconds pass, and success is still the only
        // thing heard.
        StartFlow(timeout: 0f);
        _host.StepSeconds(9.9f);
        Assert.Single(_pings.Sent);

        // This takes the clock from 9.9 s to 10.2 s, past the ten seconds a silent request is
        // given. The second address is then asked and the first request disposed.
        _host.StepSeconds(0.3f);

        Assert.Equal([s_primary, s_secondary], _pings.Sent.Select(p => p.Address));
        Assert.Equal(NetworkCheck.TIMEOUT, _pings.Sent[1].SentAt - _pings.Sent[0].SentAt, 1);
        Assert.True(_pings.Sent[0].Disposed);
        Assert.Equal(["success"], _heard);
    }

    [Fact]
    public void Requests_that_fail_at_once_are_spaced_from_one_second_doubling_to_ten()
    {
        _pings.Fail(s_primary);
        _pings.Fail(s_secondary);
        StartFlow(timeout: 0f);
        // The seven gaps add up to 45 s, so 46 s lets the eighth request go out. After 8 s the
        // doubling would give 16 but stops at 10. The addresses take turns throughout without
        // resetting the gap.
        _host.StepSeconds(46f);

        var gaps = _pings.Sent.Zip(_pings.Sent.Skip(1), (a, b) => Math.Round(b.SentAt - a.SentAt, 1)).ToArray();
        Assert.Equal([1, 2, 4, 8, 10, 10, 10], gaps);
        Assert.Equal([s_primary, s_secondary, s_primary, s_secondary], _pings.Sent.Take(4).Select(p => p.Address));
        // The last request is left out because the check may still be holding it.
        Assert.All(_pings.Sent.SkipLast(1), p => Assert.True(p.Disposed));
    }

    [Fact]
    public void Two_checks_at_once_each_keep_their_own_request()
    {
        _pings.Silence(s_primary);
        StartFlow(timeout: 0f);
        _host.StepSeconds(5f);
        // The second check starts 5 s after the first. At 10 s the first gives up its silent
        // request and succeeds on the second address, while the other check's request is only
        // about 5 s old and must stay open. Hence the order of Sent: first check, second check,
        // first check again.
        StartFlow(timeout: 0f);
        _host.StepSeconds(5.5f);

        Assert.Equal(3, _pings.Sent.Count);
        Assert.True(_pings.Sent[0].Disposed);
        Assert.False(_pings.Sent[1].Disposed);
        Assert.Equal(s_primary, _pings.Sent[1].Address);
        Assert.Equal(["success"], _heard);
    }

    [Fact]
    public void Two_clicks_on_try_again_leave_one_check_running_and_stop_the_first_ones_requests()
    {
        _pings.Fail(s_primary);
        _pings.Fail(s_secondary);
        var panel = Panel();
        panel.Activate(() => _heard.Add("success"));
        var button = panel._btnTryAgain!;
        _host.Step();
        Pointer.Click(_host, button);
        // By now the first check has sent requests at about 0, 1 and 3 s, and its next is due at 7
        // s. The 4.5 s stepped after the second click reach 8 s, so a check left running would
        // show itself.
        _host.StepSeconds(3.5f);
        var first = panel.CheckRoutine;
        Pointer.Click(_host, button);
        Assert.NotSame(first, panel.CheckRoutine);
        // Counted after the second click, so the fresh check's first request is already included
        // and only its later ones make up the difference.
        var before = _pings.Sent.Count;

        _host.StepSeconds(4.5f);

        Assert.True(first!.IsDone);
        // The fresh check's own requests 1 s and 3 s after its first; the first check would have sent its fourth too.
        Assert.Equal(2, _pings.Sent.Count - before);
        _pings.Answer(s_primary);
        _pings.Answer(s_secondary);
        // The fresh check's next request comes 7 s after its first, so ten seconds are enough to
        // reach it. One success shows that a single check was left to report.
        _host.StepSeconds(10f);
        Assert.Equal(["success"], _heard);
        Assert.Null(panel.CheckRoutine);
    }

    /// <summary>
    /// Each call makes its own host object, so two flows can run side by side in one test. Both
    /// write to the same list.
    /// </summary>
    private void StartFlow(float timeout)
    {
        var host = new GameObject("Host").AddComponent<FlowHost>();
        host.StartRoutine(UIOffline.CheckFlow(host, timeout, () => _heard.Add("timeout"), () => _heard.Add("success")));
    }

    /// <summary>
    /// Builds only what the test needs: a canvas, the panel and a button to click. The button is
    /// assigned before the caller activates the panel.
    /// </summary>
    private static UIOffline Panel()
    {
        var canvas = UiBuilder.Canvas("Offline");
        var panel = canvas.GameObject.AddComponent<UIOffline>();
        var rect = UiBuilder.Rect("Try Again", canvas, size: new System.Numerics.Vector2(400f, 200f));
        rect.GameObject.AddComponent<Image>();
        panel._btnTryAgain = rect.GameObject.AddComponent<Button>();
        return panel;
    }

    private sealed class FlowHost : EngineBehaviour;
}
