using System.Text;

/// <summary>Durations as the game's short text: days, hours, minutes and seconds, each only when present.</summary>
public sealed partial class OrvCommon
{
    /// <summary>"1day1h1m1s" for 90061 seconds; the empty string for none, a negative time or one beyond an int.</summary>
    public static string ConvertTimeText(float seconds)
    {
        if (!(seconds > 0f))
        {
            return string.Empty;
        }

        var total = seconds >= int.MaxValue ? int.MinValue : (int)seconds;
        if (total <= 0)
        {
            return string.Empty;
        }

        var days = total / OrvAppDefine.Time.SECONDS_OF_ONE_DAY;
        var rest = total % OrvAppDefine.Time.SECONDS_OF_ONE_DAY;
        var hours = rest / OrvAppDefine.Time.SECONDS_OF_HOUR;
        rest %= OrvAppDefine.Time.SECONDS_OF_HOUR;
        var text = new StringBuilder();
        Append(text, days, "day");
        Append(text, hours, "h");
        Append(text, rest / 60, "m");
        Append(text, rest % 60, "s");
        return text.ToString();
    }

    private static void Append(StringBuilder text, int value, string unit)
    {
        if (value >= 1)
        {
            text.Append(value).Append(unit);
        }
    }
}
