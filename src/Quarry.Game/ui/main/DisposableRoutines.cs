using Quarry.Engine.Routines;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.Helpers;

/// <summary>A group of routines on one host, stopped together, in the order they were added, when disposed.</summary>
public sealed class DisposableRoutines(EngineBehaviour host) : IDisposable
{
    private readonly List<Routine> _managedRoutines = [];
    private readonly EngineBehaviour _host = host;

    public void Add(Routine routine) => _managedRoutines.Add(routine);

    public void Dispose()
    {
        foreach (var routine in _managedRoutines)
        {
            _host.StopRoutine(routine);
        }
    }
}
