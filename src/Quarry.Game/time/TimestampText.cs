using System.Globalization;

namespace OrvUL.Utils;

/// <summary>The server's time-stamp reply: Unix seconds as decimal text, optionally followed by "." and a fraction.</summary>
internal static class TimestampText
{
    /// <summary>The whole seconds of <paramref name="body"/>; 0 when it is not such a text.</summary>
    public static long Parse(string? body)
    {
        if (body is null)
        {
            return 0;
        }

        var dot = body.IndexOf('.', StringComparison.Ordinal);
        var whole = dot < 0 ? body : body[..dot];
        return long.TryParse(whole, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
    }
}
