using System.Globalization;
using EngineLog = Quarry.Engine.Logging.Log;

namespace OrvUL.Log;

/// <summary>
/// The retention record's dates: written as the local date and time in the invariant round-trip form
/// ("2026-01-05T18:00:00.0000000"), read in that form first, then in the current culture's own form (as
/// older records hold them); text that is neither is replaced by a fallback, with a warning.
/// </summary>
internal static class RetentionDate
{
    private const string RoundTrip = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    public static string Format(DateTime local) => local.ToString(RoundTrip, CultureInfo.InvariantCulture);

    public static DateTime Read(string text, string field, DateTime fallback)
    {
        if (DateTime.TryParseExact(text, RoundTrip, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date))
        {
            return date;
        }

        EngineLog.Warning($"{LogBase.PREFS_KEY_PREFIX}{field} holds \"{text}\", which is not a date; it is reset to {Format(fallback)}");
        return fallback;
    }
}
