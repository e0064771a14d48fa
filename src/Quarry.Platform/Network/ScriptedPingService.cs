using System.Net;
using Quarry.Engine;
using Quarry.Engine.Loop;

namespace Quarry.Platform.Network;

/// <summary>
/// The headless echo: every address answers at once with a 1 ms reply unless a test scripts it otherwise
/// (<see cref="Answer"/>, <see cref="Fail"/>, <see cref="Silence"/>); each request is recorded with the engine's
/// unscaled time it was sent at, and whether it was abandoned.
/// </summary>
public sealed class ScriptedPingService : IPingService
{
    private readonly Dictionary<IPAddress, long?> _replies = [];
    private readonly List<Request> _sent = [];

    /// <summary>The requests so far, oldest first.</summary>
    public IReadOnlyList<Request> Sent => _sent;

    /// <summary><paramref name="address"/> replies at once after <paramref name="milliseconds"/>.</summary>
    public void Answer(IPAddress address, long milliseconds = 1) => _replies[address] = milliseconds;

    /// <summary><paramref name="address"/>'s requests end at once without a reply (unreachable, not permitted).</summary>
    public void Fail(IPAddress address) => _replies[address] = -1;

    /// <summary><paramref name="address"/>'s requests never end (a reply lost on the way).</summary>
    public void Silence(IPAddress address) => _replies[address] = null;

    public IPing Send(IPAddress address, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(address);
        var reply = _replies.TryGetValue(address, out var scripted) ? scripted : 1;
        var request = new Request(address, EngineRuntime.HasCurrent ? GameTime.UnscaledTimeAsDouble : 0d, reply);
        _sent.Add(request);
        return request;
    }

    /// <summary>One scripted request.</summary>
    public sealed class Request(IPAddress address, double sentAt, long? reply) : IPing
    {
        public IPAddress Address { get; } = address;

        /// <summary>The engine's unscaled seconds when it was sent.</summary>
        public double SentAt { get; } = sentAt;

        public bool Disposed { get; private set; }

        public bool IsDone => reply is not null;

        public long RoundTripMilliseconds => reply ?? -1;

        public void Dispose() => Disposed = true;
    }
}
