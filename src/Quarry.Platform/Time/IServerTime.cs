namespace Quarry.Platform.Time;

/// <summary>
/// The server-time endpoint: one GET of its time-stamp address per request. The answer reaches the game on the
/// main thread in a later frame than the request, never inside the call, whatever happens (no endpoint, no
/// connection, an error page, a time-out), and the service never throws into the game.
/// </summary>
public interface IServerTime
{
    /// <summary>The address requested; empty when no endpoint is configured.</summary>
    string Url { get; }

    /// <summary>Starts one request; <paramref name="onReply"/> gets the reply body or why there is none.</summary>
    void RequestTimestamp(Action<ServerTimeReply> onReply);
}
