using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Platform.Frames;
using Quarry.Platform.Settings;

namespace Quarry.Platform.Time;

/// <summary>
/// Server time over HTTP(S): a GET of <c>&lt;TimeEndpoint&gt;/prod/timeStamp</c> (<see cref="TimestampAddress"/>)
/// that gives up after <see cref="BuildSettings.TimeTimeoutSeconds"/>. A reply other than 2xx, a body over 4 KiB, no
/// connection, the time-out and any other fault of the request are failures; with no endpoint configured, or one
/// that gives no usable address, every request fails at once (in the next frame). Logs show the address masked
/// (<see cref="AddressMask"/>). <see cref="CancelRequests"/> ends every request under way as a failure.
/// </summary>
public sealed class HttpServerTime : IServerTime, IDisposable
{
    public const string TimestampPath = TimestampAddress.Path;

    private const int MaxBodyBytes = 4096;

    private readonly HttpClient _client;
    private readonly double _timeoutSeconds;
    private readonly Uri? _address;
    private readonly CancellationTokenSource _cancel = new();
    private Task _inFlight = Task.CompletedTask;

    public HttpServerTime(BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.TimeEndpoint.Length > 0 && TimestampAddress.TryBuild(settings.TimeEndpoint, out var address))
        {
            _address = address;
        }

        Url = _address?.AbsoluteUri ?? string.Empty;
        ShownUrl = AddressMask.Mask(Url);
        _timeoutSeconds = settings.TimeTimeoutSeconds;
        _client = new HttpClient
        {
            Timeout = TimeSpan.FromSeconds(settings.TimeTimeoutSeconds),
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
    }

    public string Url { get; }

    /// <summary><see cref="Url"/> as logs show it, its user part and query masked.</summary>
    public string ShownUrl { get; }

    /// <summary>Main thread only; see <see cref="IServerTime.RequestTimestamp"/>.</summary>
    public void RequestTimestamp(Action<ServerTimeReply> onReply)
    {
        ArgumentNullException.ThrowIfNull(onReply);
        Task<ServerTimeReply> reply;
        if (_address is null)
        {
            Log.Debug("Server time: no time endpoint is configured; the device clock is used");
            reply = Task.FromResult(ServerTimeReply.NoEndpoint);
        }
        else if (_cancel.IsCancellationRequested)
        {
            reply = Task.FromResult(ServerTimeReply.Failed("the game is stopping"));
        }
        else
        {
            Log.Debug($"Server time: GET {ShownUrl}");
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
            _inFlight.Wait(_cancel.Token);
        }
        catch (OperationCanceledException)
        {
            // Stopping: the requests end as failures on their own.
        }
        catch (AggregateException)
        {
            // A request that failed outright is reported where its reply is delivered.
        }
    }

    /// <summary>Ends every request under way (each then fails) and makes later ones fail at once; any thread, for a stop signal.</summary>
    public void CancelRequests()
    {
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already disposed: nothing is under way.
        }
    }

    public void Dispose()
    {
        CancelRequests();
        _client.Dispose();
        _cancel.Dispose();
    }

    private async Task<ServerTimeReply> FetchLoggedAsync()
    {
        var reply = await FetchAsync().ConfigureAwait(false);
        if (!_cancel.IsCancellationRequested)
        {
            Log.Write(reply.IsSuccess ? LogLevel.Debug : LogLevel.Warning, AddressMask.MaskIn($"Server time: {Url} gave {reply}", Url));
        }

        return reply;
    }

    private async Task<ServerTimeReply> FetchAsync()
    {
        try
        {
            using var response = await _client.GetAsync(_address, HttpCompletionOption.ResponseContentRead, _cancel.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? ServerTimeReply.Success(await response.Content.ReadAsStringAsync(_cancel.Token).ConfigureAwait(false))
                : ServerTimeReply.Failed($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            return ServerTimeReply.Failed("the game is stopping");
        }
        catch (TaskCanceledException)
        {
            return ServerTimeReply.Failed($"no answer within {_timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s");
        }
#pragma warning disable CA1031 // Any fault of the request, of whatever kind, is a reply with no value: the launch must never wait for good.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            return ServerTimeReply.Failed(AddressMask.MaskIn($"{ex.GetType().Name}: {ex.Message}", Url));
        }
    }
}
