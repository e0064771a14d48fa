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
/// The start of the game's clock against a real HTTP server on loopback: whatever the server does, the time
/// manager gets a start time (the server's, or the device's UTC clock) within the time-out.
/// </summary>
[Collection("Engine")]
public sealed class HttpServerTimeTests
{
    private const double TimeoutSeconds = 0.5;
    private const long ServerSeconds = 1_700_000_000;

    [Fact]
    public void A_good_reply_becomes_the_start_time()
    {
        using var server = new LoopbackHttpServer(200, "1700000000.25\n");

        var start = StartClock(server.Endpoint);

        Assert.InRange(start.StartTime, ServerSeconds, ServerSeconds + start.GameSeconds + 1);
        Assert.Equal(["GET /prod/timeStamp HTTP/1.1"], server.Requests);
    }

    public static TheoryData<int, string, double> BadServers => new()
    {
        { 200, "<html>not a time</html>", 0 },
        { 500, "1700000000", 0 },
        { 200, "1700000000", 5 },
    };

    [Theory]
    [MemberData(nameof(BadServers))]
    public void A_bad_or_slow_reply_falls_back_to_the_device_clock_within_the_time_out(int status, string body, double delaySeconds)
    {
        using var server = new LoopbackHttpServer(status, body, TimeSpan.FromSeconds(delaySeconds));

        var start = StartClock(server.Endpoint);

        Assert.InRange(start.StartTime, start.DeviceBefore, start.DeviceAfter);
    }

    [Fact]
    public void No_listener_falls_back_to_the_device_clock()
    {
        var start = StartClock(LoopbackHttpServer.Unreachable());

        Assert.InRange(start.StartTime, start.DeviceBefore, start.DeviceAfter);
    }

    [Fact]
    public void No_endpoint_answers_in_the_next_frame_without_a_request()
    {
        var start = StartClock(string.Empty);

        Assert.InRange(start.StartTime, start.DeviceBefore, start.DeviceAfter);
        Assert.InRange(start.Frames, 1, 3);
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
        host.Step();

        var deviceBefore = NowUtil.DeviceNow();
        var clock = Stopwatch.StartNew();
        ntp.GetTimestampOrDeviceTime(time.SetStartTimeUnix);
        Assert.False(time.Initialized);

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

    private sealed record ClockStart(long StartTime, long DeviceBefore, long DeviceAfter, int Frames, double GameSeconds);
}
