using OrvUL.Behaviour;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>A component holding an <see cref="EventLog.EventLogger"/> of its own, made when it registers as the one instance.</summary>
public sealed class EventLoggerBehaviour : SingletonBehaviour<EventLoggerBehaviour>
{
    /// <summary>The logger made on creation; none on an instance that did not register.</summary>
    public EventLogger? EventLogger { get; private set; }

    protected override void Awake()
    {
        if (CheckInstance())
        {
            EventLogger = new EventLogger();
        }
    }
}
