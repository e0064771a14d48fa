using System.Net;

namespace Quarry.Platform.Network;

/// <summary>ICMP echo by numeric IPv4 address: each request is a handle the game polls once a frame.</summary>
public interface IPingService
{
    /// <summary>Sends one echo request to <paramref name="address"/> that waits at most <paramref name="timeout"/> for its reply.</summary>
    IPing Send(IPAddress address, TimeSpan timeout);
}
