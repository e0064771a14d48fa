using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Marks a mineral object (the mineral item model); it has no behaviour.</summary>
public sealed class Mineral : EngineBehaviour
{
}
