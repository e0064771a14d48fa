using System.Collections;
using System.Net;
using Quarry.Engine.App;
using Quarry.Engine.Loop;
using Quarry.Engine.Routines;
using Quarry.Engine.Services;
using Quarry.Platform.Network;
using Quarry.Platform.Settings;

namespace UITemplate;

/// <summary>
/// Decides that the device is online when an echo request to one of the build's two resolver addresses is answered,
/// trying the two by turns until one answers. Each run owns its request. A run that keeps failing fast (no route,
/// no right to send ICMP) does not hammer the network: a request starts no sooner than <see cref="MIN_INTERVAL"/>
/// seconds after the previous one began, the wait doubling with each failure up to <see cref="MAX_INTERVAL"/>.
/// </summary>
public static class NetworkCheck
{
    /// <summary>Seconds of game time allowed to one request.</summary>
    public const float TIMEOUT = 10f;

    /// <summary>Least seconds between the starts of two requests of a run.</summary>
    public const float MIN_INTERVAL = 1f;

    /// <summary>Most seconds the wait between starts grows to.</summary>
    public const float MAX_INTERVAL = 10f;

    /// <summary>Told of each request a run sends (its address) and of how it ended (the address and the round trip, negative: none).</summary>
    public static event Action<IPAddress, long?>? Pinged;

    static NetworkCheck()
    {
        StaticResets.Register(static () => Pinged = null);
    }

    /// <summary>Runs <see cref="PingCheck"/> to its end, which comes only when the device answered, then invokes <paramref name="endAction"/>.</summary>
    public static IEnumerator Start(Action? endAction)
    {
        var check = PingCheck();
        while (check.MoveNext())
        {
            yield return check.Current;
        }

        endAction?.Invoke();
    }

    /// <summary>The echo loop: polls its request at the end of every frame, and ends once a request is answered.</summary>
    public static IEnumerator PingCheck()
    {
        IPAddress[] addresses = [.. Addresses()];
        var service = Services.Get<IPingService>();
        var attempt = 0;
        var elapsed = 0f;
        var interval = MIN_INTERVAL;
        var began = Now();
        IPing? ping = Send(service, addresses[0]);
        yield return WaitEndOfFrame.Instance;
        while (true)
        {
            elapsed += GameTime.DeltaTime;
            if (ping is not null && (ping.IsDone || elapsed > TIMEOUT))
            {
                var answered = ping.IsDone && ping.RoundTripMilliseconds >= 0;
                Pinged?.Invoke(addresses[attempt % addresses.Length], ping.IsDone ? ping.RoundTripMilliseconds : -1);
                ping.Dispose();
                ping = null;
                if (answered)
                {
                    yield break;
                }

                attempt++;
            }

            if (ping is null && Now() - began >= interval)
            {
                interval = Math.Min(interval * 2f, MAX_INTERVAL);
                began = Now();
                elapsed = 0f;
                ping = Send(service, addresses[attempt % addresses.Length]);
            }

            yield return WaitEndOfFrame.Instance;
        }
    }

    private static IPing Send(IPingService service, IPAddress address)
    {
        Pinged?.Invoke(address, null);
        return service.Send(address, TimeSpan.FromSeconds(TIMEOUT));
    }

    private static double Now() => GameTime.UnscaledTimeAsDouble;

    /// <summary>The build's two addresses, primary first (checked as numeric IPv4 addresses when the settings were read).</summary>
    private static IEnumerable<IPAddress> Addresses()
    {
        var settings = Services.TryGet<BuildSettings>(out var built) ? built : BuildSettings.Default;
        yield return IPAddress.Parse(settings.NetworkCheckPrimary);
        yield return IPAddress.Parse(settings.NetworkCheckSecondary);
    }
}
