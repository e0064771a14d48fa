using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Where hired automatic workers appear: each one is created from the template under the spawn transform.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class NPCSpawnPoint : EngineBehaviour
{
    /// <summary>Design time: the worker template.</summary>
    public Template _template = null!;

    /// <summary>Design time: the transform new workers are placed under, at its origin.</summary>
    public Transform _spawnPoint = null!;

    /// <summary>Creates one worker at the spawn transform; <paramref name="isFix"/> makes it a fixed worker that never searches.</summary>
    public AutoWorker Spawn(bool isFix)
    {
        var npc = _template.Instantiate(_spawnPoint);
        npc.Transform.LocalPosition = default;
        var worker = npc.GetComponent<AutoWorker>()!;
        worker.IsFixed = isFix;
        return worker;
    }
}
