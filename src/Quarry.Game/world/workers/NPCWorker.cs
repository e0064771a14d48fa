using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Marks a computer-controlled worker (the automatic worker's template); it has no behaviour.</summary>
public sealed class NPCWorker : EngineBehaviour
{
}
