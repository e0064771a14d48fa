using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The event-flow mark of a worker (on the automatic worker's template); it has no behaviour.</summary>
public sealed class WorkerEventFlow : EngineBehaviour
{
}
