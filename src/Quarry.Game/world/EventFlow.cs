using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The event-flow mark of the game scene's controller object; it has no behaviour.</summary>
public sealed class EventFlow : EngineBehaviour
{
}
