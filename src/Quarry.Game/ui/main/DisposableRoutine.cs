/*
 * Pairs a routine with its host so that a holder can end it through IDisposable alone, knowing
 * neither of the two.
 */
using Quarry.Engine.Routines;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.Helpers;

/// <summary>Stops one routine on its host when disposed.</summary>
public sealed class DisposableRoutine(Routine routine, EngineBehaviour host) : IDisposable
{
    private readonly Routine _managedRoutine = routine;
    private readonly EngineBehaviour _host = host;

    public void Dispose() => _host.StopRoutine(_managedRoutine);
}
