using Quarry.Platform.Time;

namespace Quarry.Desktop.Replays;

/// <summary>
/// The server time as a recorded or replayed session sees it: every reply reaches the game between two frames, so a
/// replay can give it at the same moment. While recording, the real service's replies are held until the next frame
/// is recorded, which takes them with it; while replaying, no request leaves the machine and the replay gives the
/// recorded replies. Requests are numbered in the order the game makes them, the same in both.
/// </summary>
public sealed class SessionServerTime(IServerTime live, bool replaying) : IServerTime
{
    /// <summary>The most replies a frame takes; later ones wait for the next frame.</summary>
    public const int MaxRepliesPerFrame = 8;

    /// <summary>The longest reply body kept (a longer one is cut for the game as for the replay).</summary>
    public const int MaxBodyChars = 256;

    private readonly List<Action<ServerTimeReply>?> _waiting = [];
    private readonly List<(int Request, ServerTimeReply Reply)> _arrived = [];

    public string Url => live.Url;

    public void RequestTimestamp(Action<ServerTimeReply> onReply)
    {
        var request = _waiting.Count;
        _waiting.Add(onReply);
        if (!replaying)
        {
            live.RequestTimestamp(reply => _arrived.Add((request, Kept(reply))));
        }
    }

    /// <summary>Moves the replies that arrived since the last frame (at most <see cref="MaxRepliesPerFrame"/>) into <paramref name="into"/>.</summary>
    public void TakeArrived(List<(int Request, ServerTimeReply Reply)> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var count = Math.Min(_arrived.Count, MaxRepliesPerFrame);
        for (var i = 0; i < count; i++)
        {
            into.Add(_arrived[i]);
        }

        _arrived.RemoveRange(0, count);
    }

    /// <summary>Gives the game its reply to request <paramref name="request"/>; one never made or answered already is passed over.</summary>
    public void Deliver(int request, ServerTimeReply reply)
    {
        if (request < 0 || request >= _waiting.Count || _waiting[request] is not { } onReply)
        {
            return;
        }

        _waiting[request] = null;
        onReply(reply);
    }

    private static ServerTimeReply Kept(ServerTimeReply reply) =>
        reply.IsSuccess
            ? (reply.Body!.Length > MaxBodyChars ? ServerTimeReply.Success(reply.Body[..MaxBodyChars]) : reply)
            : (reply.Failure!.Length > MaxBodyChars ? ServerTimeReply.Failed(reply.Failure[..MaxBodyChars]) : reply);
}
