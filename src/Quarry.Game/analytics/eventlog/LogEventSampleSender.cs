using System.Diagnostics.CodeAnalysis;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>
/// A usage example of the event logger: on its first frame it sends a <see cref="LogEventSample"/> of its coin
/// count for <see cref="SendDay.Day0"/>, through the registered <see cref="EventLoggerBehaviour"/>'s logger, or a
/// logger of its own when none is registered. Nothing in play uses it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class LogEventSampleSender : EngineBehaviour
{
    /// <summary>Design time: the coin count the sample reports.</summary>
    public int _coinCount;

    protected override void Start()
    {
        var logger = EventLoggerBehaviour.Inst?.EventLogger ?? new EventLogger();
        logger.SendLog(SendDay.Day0, new LogEventSample(_coinCount));
    }
}
