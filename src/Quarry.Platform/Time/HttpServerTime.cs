using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Platform.Frames;
using Quarry.Platform.Settings;

namespace Quarry.Platform.Time;

/// <summary>
/// Server time over HTTP(S): a GET of <c>&lt;TimeEndpoint&gt;/prod/timeStamp</c> that gives up after
/// <see cref="BuildSettings.TimeTimeoutSeconds"/>. A reply other than 2xx, a body over 4 KiB, no connection and
/// the time-out are failures; with no endpoint configured every request fails at once (in the next frame).
/// </summary>
public sealed class HttpServerTime : IServerTime, IDisposable
{
    public const string TimestampPath = "/prod/timeStamp";

    private const int MaxBodyBytes = 4096;

    private readonly HttpClient _client;
    private readonly double _timeoutSeconds;
    private Task _inFlight = Task.CompletedTask;

    public HttpServerTime(BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Url = settings.TimeEndpoint.Length == 0 ? string.Empty : settings.TimeEndpoint.TrimEnd('/') + TimestampPath;
        _timeoutSeconds = settings.TimeTimeoutSeconds;
        _client = new HttpClient
        {
            Timeout = TimeSpan.FromSeconds(settings.TimeTimeoutSeconds),
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
    }

    public string Url { get; }

    /// <summary>Main thread only; see <see cref="IServerTime.RequestTimestamp"/>.</summary>
    public void RequestTimestamp(Action<ServerTimeReply> onReply)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        Task<ServerTimeReply> reply;
        if (Url.Length == 0)
        {
            Log.Debug("Server time: no time endpoint is configured; the device clock is used");
            reply = Task.FromResult(ServerTimeReply.NoEndpoint);
        }
        else
        {
            Log.Debug($"Server time: GET {Url}");
            reply = FetchLoggedAsync();
            _inFlight = _inFlight.IsCompleted ? reply : Task.WhenAll(_inFlight, reply);
        }

        LaterFrame.Deliver(reply, 1, onReply, "Server time");
    }

    /// <summary>
    /// Blocks until every request made so far has its reply (each has one within the time-out), for a host that steps
    /// the game faster than real time: its game clock then does not run on while the server answers, and the reply
    /// reaches the game in the frame after the request.
    /// </summary>
    public void WaitForReplies()
    {
        try
        {
            _inFlight.Wait();
        }
        catch (AggregateException)
        {
            // A request that failed outright is reported where its reply is delivered.
        }
    }

    public void Dispose() => _client.Dispose();

    private async Task<ServerTimeReply> FetchLoggedAsync()
    {
        var reply = await FetchAsync().ConfigureAwait(false);
        Log.Write(reply.IsSuccess ? LogLevel.Debug : LogLevel.Warning, $"Server time: {Url} gave {reply}");
        return reply;
    }

    private async Task<ServerTimeReply> FetchAsync()
    {
        try
        {
            using var response = await _client.GetAsync(Url, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? ServerTimeReply.Success(await response.Content.ReadAsStringAsync().ConfigureAwait(false))
                : ServerTimeReply.Failed($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (TaskCanceledException)
        {
            return ServerTimeReply.Failed($"no answer within {_timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
        catch (Exception ex) when (ex is HttpRequestException or InvalidOperationException or ObjectDisposedException)
        {
            return ServerTimeReply.Failed(ex.Message);
        }
    }
}
