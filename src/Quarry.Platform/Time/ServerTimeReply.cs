namespace Quarry.Platform.Time;

/// <summary>What one server-time request gave: the reply body as text, or why there is none.</summary>
public readonly record struct ServerTimeReply
{
    private ServerTimeReply(string? body, string? failure)
    {
        Body = body;
        Failure = failure;
    }

    /// <summary>The body of a successful reply; none after a failure.</summary>
    public string? Body { get; }

    /// <summary>Why there is no reply; none after a success.</summary>
    public string? Failure { get; }

    public bool IsSuccess => Failure is null;

    public static ServerTimeReply Success(string body) => new(body ?? string.Empty, null);

    public static ServerTimeReply Failed(string reason) => new(null, reason);

    /// <summary>The failure given when no endpoint is configured.</summary>
    public static ServerTimeReply NoEndpoint { get; } = Failed("no time endpoint is configured");

    public override string ToString() => IsSuccess ? $"reply \"{Body}\"" : $"no reply ({Failure})";
}
