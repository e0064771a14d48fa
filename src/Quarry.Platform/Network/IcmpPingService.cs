using System.ComponentModel;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Quarry.Platform.Network;

/// <summary>
/// The desktop's echo: a real ICMP echo request per <see cref="Send"/>, answered on a pool thread. Whatever stops a
/// reply, the request ends without one: no route, a time-out, and a process without the right to send ICMP
/// (the runtime then reports a failure rather than an answer) alike.
/// </summary>
public sealed class IcmpPingService : IPingService
{
    public IPing Send(IPAddress address, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(address);
        var request = new Request();
        request.Begin(address, timeout);
        return request;
    }

    private sealed class Request : IPing
    {
        private readonly Ping _ping = new();
        private long _roundTrip = -1;
        private volatile bool _done;

        public bool IsDone => _done;

        public long RoundTripMilliseconds => _done ? Interlocked.Read(ref _roundTrip) : -1;

        public void Dispose() => _ping.Dispose();

        internal void Begin(IPAddress address, TimeSpan timeout) => _ = Run(address, timeout);

        private async Task Run(IPAddress address, TimeSpan timeout)
        {
            try
            {
                var reply = await _ping.SendPingAsync(address, timeout).ConfigureAwait(false);
                if (reply.Status == IPStatus.Success)
                {
                    Interlocked.Exchange(ref _roundTrip, reply.RoundtripTime);
                }
            }
            catch (Exception ex) when (ex is PingException or SocketException or Win32Exception or UnauthorizedAccessException or PlatformNotSupportedException or InvalidOperationException or ObjectDisposedException)
            {
                // No reply: the cause is in the exception, and the check only needs to know there was none.
            }
            finally
            {
                _done = true;
            }
        }
    }
}
