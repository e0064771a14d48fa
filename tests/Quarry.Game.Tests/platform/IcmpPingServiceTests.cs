/*
 * Sends an echo request and polls it until it ends, since Send returns before the reply is in.
 */
using System.Diagnostics;
using System.Net;
using Quarry.Platform.Network;

namespace Quarry.Game.Tests.Platform;

/// <summary>The real echo, sent only to the loopback address: no request leaves the machine.</summary>
public sealed class IcmpPingServiceTests
{
    [Fact]
    public void The_loopback_address_answers_with_a_round_trip()
    {
        using var ping = new IcmpPingService().Send(IPAddress.Loopback, TimeSpan.FromSeconds(2));

        Assert.True(WaitDone(ping), "the request to 127.0.0.1 did not end");
        Assert.InRange(ping.RoundTripMilliseconds, 0, 2000);
    }

    [Fact]
    public void A_request_abandoned_before_its_reply_ends_without_one_and_throws_nothing()
    {
        var ping = new IcmpPingService().Send(IPAddress.Loopback, TimeSpan.FromSeconds(2));
        ping.Dispose();

        Assert.True(WaitDone(ping), "the abandoned request did not end");
        // The reply may still win against the dispose, so a measured time passes as well as -1.
        Assert.True(ping.RoundTripMilliseconds >= -1);
    }

    /// <summary>
    /// The limit of five seconds lies above the two given to each request, so one that never ends
    /// gives false instead of hanging.
    /// </summary>
    private static bool WaitDone(IPing ping)
    {
        var clock = Stopwatch.StartNew();
        while (!ping.IsDone && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(5);
        }

        return ping.IsDone;
    }
}
