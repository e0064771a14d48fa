using System.Globalization;
using Quarry.Platform.Analytics;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>
/// A usage example of <see cref="ILogEvent"/>: "0600_Sample_GetCoin_" and the coin count in two digits, with
/// the count as the integer parameter "TestValue", sent once per install with the play-day prefix; meant for
/// <see cref="SendDay.Day0"/>.
/// </summary>
public sealed class LogEventSample(int coinCount) : ILogEvent
{
    public EventLogRepeatState SameLogRepeatState => EventLogRepeatState.Once;

    public bool UseDayPrefix => true;

    public bool CanSend() => true;

    public string GenerateEventName() => string.Format(CultureInfo.InvariantCulture, "0600_Sample_GetCoin_{0:00}", coinCount);

    public AnalyticsParameter[] GetParameters() => [new AnalyticsParameter("TestValue", coinCount)];
}
