using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The miners' route: its points in driving order. It sits on the spawner's object, the parent of every miner.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MinersOrbit : EngineBehaviour
{
    /// <summary>Design time: the route's points, in driving order.</summary>
    public List<Transform> _orbit = [];

    public IReadOnlyList<Transform> Orbit => _orbit;
}
