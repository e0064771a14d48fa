using OrvUL.Behaviour;

namespace OrvUL.Util.Sessions;

/// <summary>
/// A component that counts a session of its own when it registers as the one instance, and shows the counts.
/// Placed beside the publisher events, which count the launch already, it counts every launch twice.
/// </summary>
public sealed class SessionCounterBehaviour : SingletonBehaviour<SessionCounterBehaviour>
{
    private SessionCounter? _sessionCounter;

    /// <summary>Sessions in total (0 on an instance that did not register).</summary>
    public int AllSessionCount => _sessionCounter?.AllSessionCount ?? 0;

    /// <summary>Sessions today (0 on an instance that did not register).</summary>
    public int TodaySessionCount => _sessionCounter?.TodaySessionCount ?? 0;

    protected override void Awake()
    {
        if (CheckInstance())
        {
            _sessionCounter = new SessionCounter();
        }
    }
}
