using System.Globalization;

namespace Quarry.Platform.Analytics;

/// <summary>
/// One named value of an analytics event: text (which may be absent), a 64-bit integer or a floating-point
/// number. Events carry their parameters in the order they are given.
/// </summary>
public sealed class AnalyticsParameter
{
    public AnalyticsParameter(string name, string? value)
    {
        Name = name;
        Type = AnalyticsParameterType.String;
        Text = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Type = AnalyticsParameterType.Int;
        Integer = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Type = AnalyticsParameterType.Double;
        Number = value;
    }

    public string Name { get; }

    public AnalyticsParameterType Type { get; }

    /// <summary>The text value of a <see cref="AnalyticsParameterType.String"/> parameter; none when absent.</summary>
    public string? Text { get; }

    /// <summary>The value of an <see cref="AnalyticsParameterType.Int"/> parameter.</summary>
    public long Integer { get; }

    /// <summary>The value of a <see cref="AnalyticsParameterType.Double"/> parameter.</summary>
    public double Number { get; }

    /// <summary>"name=value", numbers in the invariant culture; for log lines and test messages.</summary>
    public override string ToString() => Type switch
    {
        AnalyticsParameterType.Int => $"{Name}={Integer.ToString(CultureInfo.InvariantCulture)}",
        AnalyticsParameterType.Double => $"{Name}={Number.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Text ?? "(none)"}",
    };
}
