using System.Globalization;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>
/// The 64-bit binary date form as signed decimal text: bits 0-61 hold the ticks, bits 62-63 the kind; a
/// local time (kind 10) stores the instant as UTC ticks, so the number is negative. Decoding turns the
/// instant back into local time with the offset given.
/// </summary>
internal static class LocalTimeBinary
{
    private const ulong TicksMask = 0x3FFF_FFFF_FFFF_FFFF;
    private const ulong LocalKind = 0x8000_0000_0000_0000;

    public static string EncodeLocal(DateTime utc) =>
        unchecked((long)(LocalKind | (ulong)utc.Ticks)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The local date and time the text stands for; false for text that is not such a number.</summary>
    public static bool TryDecodeLocal(string text, TimeSpan localOffset, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        var bits = unchecked((ulong)value);
        var ticks = (long)(bits & TicksMask);
        if (ticks > DateTime.MaxValue.Ticks)
        {
            return false;
        }

        if ((bits >> 62) == 0)
        {
            // Kind unspecified: the ticks are the local time itself.
            local = new DateTime(ticks, DateTimeKind.Local);
            return true;
        }

        var localTicks = ticks + localOffset.Ticks;
        local = new DateTime(Math.Clamp(localTicks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Local);
        return true;
    }
}
