using Quarry.Engine.Logging;
using Quarry.Platform.Frames;

namespace Quarry.Platform.Time;

/// <summary>
/// The headless double of <see cref="IServerTime"/>: every request gets the scripted <see cref="Reply"/> after
/// <see cref="LatencyFrames"/> frames (at least one). By default it answers as a build without an endpoint.
/// </summary>
public sealed class ScriptedServerTime : IServerTime
{
    public string Url { get; set; } = string.Empty;

    /// <summary>What the next requests get.</summary>
    public ServerTimeReply Reply { get; set; } = ServerTimeReply.NoEndpoint;

    /// <summary>Frames from a request to its answer; below 1 counts as 1.</summary>
    public int LatencyFrames { get; set; } = 1;

    public int RequestCount { get; private set; }

    /// <summary>Scripts a reply holding <paramref name="unixSeconds"/> as decimal text.</summary>
    public void ReplyWith(long unixSeconds) => Reply = ServerTimeReply.Success(unixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ReplyWithBody(string body) => Reply = ServerTimeReply.Success(body);

    public void FailWith(string reason) => Reply = ServerTimeReply.Failed(reason);

    public void RequestTimestamp(Action<ServerTimeReply> onReply)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        RequestCount++;
        var reply = Reply;
        var frames = Math.Max(1, LatencyFrames);
        Log.Debug($"Server time (scripted): request {RequestCount} gets {reply} in {frames} frame(s)");
        LaterFrame.Deliver(Task.FromResult(reply), frames, onReply, "Server time (scripted)");
    }
}
