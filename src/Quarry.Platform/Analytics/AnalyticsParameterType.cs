namespace Quarry.Platform.Analytics;

/// <summary>The kind of value an <see cref="AnalyticsParameter"/> carries.</summary>
public enum AnalyticsParameterType
{
    String,
    Int,
    Double,
}
