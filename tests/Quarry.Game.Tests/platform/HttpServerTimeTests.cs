/*
 * Tests the request for the start time at two levels. A table of server replies is run through a
 * whole launch up to playing, while endpoints that cannot be asked go through StartClock, which
 * joins only the request and the time manager in a bare host. The waiting loops alternate a game
 * frame with a short real sleep, because the request runs on real time while its answer reaches
 * the game as frames are stepped. The client is made in the host's service callback and handed out
 * of it, so the tests dispose it themselves.
 */
using System.Diagnostics;
using Brindle.BRUL.Utils;
using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Settings;
using Quarry.Platform.Time;

namespace Quarry.Game.Tests.Platform;

/// <summary>
/// The start of the game's clock against a real HTTP server on loopback: whatever the server does, the launch
/// gets a start time (the server's, or the device's UTC clock) within the time-out and goes on to a game that can
/// be played.
/// </summary>
[Collection("Engine")]
public sealed class HttpServerTimeTests
{
    /// <summary>
    /// Real seconds, not game time. The loops below wait five seconds longer, so a late start fails
    /// a check with a message and does not hang the test.
    /// </summary>
    private const double TimeoutSeconds = 0.5;
    /// <summary>
    /// Lies far from the device's clock, so an equal start time can only have come from the server.
    /// </summary>
    private const long ServerSeconds = 1_700_000_000;

    /// <summary>The kind of answer, the status, the body and the delay; status 0: nothing listens.</summary>
    public static TheoryData<string, int, string, double> Replies => new()
    {
        { "a good reply", 200, "1700000000.25\n", 0 },
        { "garbage", 200, "<html>not a time</html>", 0 },
        { "a server error", 500, "1700000000", 0 },
        { "a reply slower than the time-out", 200, "1700000000", 5 },
        { "no listener", 0, "", 0 },
        { "a body over 4 KiB", 200, new string('1', 5000), 0 },
    };

    /// <summary>
    /// Only the good reply may set the clock. The server error and the slow reply carry a readable
    /// time as well, so the status and the time-out must decide, not the body alone. The slow one
    /// takes 5 seconds against a time-out of 0.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replies))]
    public void Whatever_the_server_does_the_launch_starts_the_clock_within_the_time_out_and_the_game_can_be_played(string kind, int status, string body, double delaySeconds)
    {
        // Status 0 makes no server, and the endpoint is then an address where nothing answers.
        using var server = status == 0 ? null : new LoopbackHttpServer(status, body, TimeSpan.FromSeconds(delaySeconds));
        var settings = BuildSettings.Default with { TimeEndpoint = server?.Endpoint ?? LoopbackHttpServer.Unreachable(), TimeTimeoutSeconds = TimeoutSeconds };
        var clients = new List<HttpServerTime>();
        using var world = new ShellWorld(services => clients.Add(TimeServices.Register(services, settings)));
        try
        {
            world.Launch();
            var deviceBefore = NowUtil.DeviceNow();
            var clock = Stopwatch.StartNew();
            // The pattern also covers the time before the instance exists, when Inst is null.
            while (OrvCommon.Inst is not { Initialized: true } && clock.Elapsed.TotalSeconds < TimeoutSeconds + 5)
            {
                world.Host.Step();
                Thread.Sleep(1);
            }

            Assert.True(OrvCommon.Inst is { Initialized: true }, $"{kind}: no start time after {clock.Elapsed.TotalSeconds:F2} s");
            // At most 0.5 + 1.5 = 2 seconds; the extra allows for a slow machine.
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, TimeoutSeconds + 1.5);
            var start = OrvCommon.Inst.AppData.LastLaunchTimeUnix;
            if (kind == "a good reply")
            {
                // The body "1700000000.25" with its line end becomes 1700000000: the fraction is
                // dropped.
                Assert.Equal(ServerSeconds, start);
                // Exactly one request, so the launch neither asks twice nor tries again.
                Assert.Equal(["GET /prod/timeStamp HTTP/1.1"], server!.Requests);
            }
            else
            {
                // The device's time was read before the wait and is read again now; a start time
                // taken from the device must lie between the two.
                Assert.InRange(start, deviceBefore, NowUtil.DeviceNow());
            }

            world.StepIntoGame();
            // Press and release are a frame apart, so the game gets to see the press.
            world.Host.TouchDown(270, 480);
            world.Host.Step();
            world.Host.TouchUp();
            world.Host.StepUntil(() => InGame.IsPlaying, 30, $"play after {kind}");
        }
        finally
        {
            // Runs before the world and the server are disposed, as their using declarations last
            // until the method ends.
            clients.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public void No_endpoint_answers_in_the_next_frame_without_a_request()
    {
        var start = StartClock(string.Empty);

        Assert.InRange(start.StartTime, start.DeviceBefore, start.DeviceAfter);
        // At least one frame, because the answer may not come inside the call, and at most three,
        // far less than the time-out would take.
        Assert.InRange(start.Frames, 1, 3);
    }

    /// <summary>Endpoints whose address cannot be built (the settings check refuses them): still no wait, and the device clock.</summary>
    [Theory]
    [InlineData("http://127.0.0.1:18111 ")]
    [InlineData("http://127.0.0.1:99999")]
    [InlineData("not an address")]
    public void An_endpoint_the_request_cannot_ask_answers_without_a_value_in_the_next_frame(string endpoint)
    {
        // The rows fail as addresses in their own ways: a trailing space, a port above 65535 and a
        // text that is no address.
        var start = StartClock(endpoint);

        Assert.InRange(start.StartTime, start.DeviceBefore, start.DeviceAfter);
        Assert.InRange(start.Frames, 1, 3);
    }

    [Fact]
    public async Task Cancelling_ends_a_request_the_server_never_answers_at_once_as_a_reply_without_a_value()
    {
        // The server holds its reply for five minutes and the time-out is 60 seconds, so an end
        // within the five seconds allowed below can only come from the cancelling.
        using var server = new LoopbackHttpServer(200, "1700000000", TimeSpan.FromMinutes(5));
        var settings = BuildSettings.Default with { TimeEndpoint = server.Endpoint, TimeTimeoutSeconds = 60 };
        // Filled by the service callback, which has run by the time the host is built.
        HttpServerTime? registered = null;
        using var host = new HeadlessHost(new SceneCatalog().Add("Test", _ => { }), new HeadlessHostOptions { ConfigureServices = s => registered = TimeServices.Register(s, settings) });
        using var serverTime = registered!;
        host.LoadScene("Test");
        ServerTimeReply? reply = null;
        serverTime.RequestTimestamp(r => reply = r);
        var clock = Stopwatch.StartNew();
        // Waits until the server has the request, so that the cancelling meets one under way and
        // not one still to be sent.
        while (server.RequestCount == 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            await Task.Delay(10);
        }

        // WaitForReplies blocks its caller, so it runs on another thread; being unfinished after
        // 100 ms shows that it really waits.
        var waiting = Task.Run(serverTime.WaitForReplies);
        await Task.Delay(100);
        Assert.False(waiting.IsCompleted);
        clock.Restart();
        serverTime.CancelRequests();
        await waiting.WaitAsync(TimeSpan.FromSeconds(5));
        // The end of the request alone does not call back; the reply is handed over while the host
        // steps.
        host.StepUntil(() => reply is not null, 600, "the cancelled reply");

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        Assert.Equal("the game is stopping", reply!.Value.Failure);
    }

    /// <summary>
    /// Runs the start-up path: request the time stamp, then give the time manager the answer or the device's UTC
    /// seconds. Steps frames (as the game would keep drawing) until the manager is initialised, and checks that this
    /// happened within the time-out and never inside the request call.
    /// </summary>
    private static ClockStart StartClock(string endpoint)
    {
        var settings = BuildSettings.Default with { TimeEndpoint = endpoint, TimeTimeoutSeconds = TimeoutSeconds };
        HttpServerTime? registered = null;
        using var host = new HeadlessHost(new SceneCatalog().Add("Test", _ => { }), new HeadlessHostOptions { ConfigureServices = s => registered = TimeServices.Register(s, settings) });
        using var serverTime = registered!;
        host.LoadScene("Test");
        var root = new GameObject("Common");
        var time = root.AddComponent<TimeManager>();
        var ntp = root.AddComponent<NTP>();
        // One frame for the new components to start before the request is made.
        host.Step();

        var deviceBefore = NowUtil.DeviceNow();
        var clock = Stopwatch.StartNew();
        ntp.GetTimestampOrDeviceTime(time.SetStartTimeUnix);
        Assert.False(time.Initialized);

        // Counts only the frames stepped after the request.
        var frames = 0;
        while (!time.Initialized && clock.Elapsed.TotalSeconds < TimeoutSeconds + 5)
        {
            host.Step();
            frames++;
            Thread.Sleep(1);
        }

        Assert.True(time.Initialized, $"no start time after {clock.Elapsed.TotalSeconds:F2} s");
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, TimeoutSeconds + 1.5);
        return new ClockStart(time.CurrentTimeUnix, deviceBefore, NowUtil.DeviceNow(), frames, frames * host.Options.FrameDelta);
    }

    /// <summary>
    /// Start and device times are Unix seconds; the device's two readings enclose the run.
    /// </summary>
    private sealed record ClockStart(long StartTime, long DeviceBefore, long DeviceAfter, int Frames, double GameSeconds);
}
