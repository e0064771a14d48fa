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

    /// <summary>Distance between the rest spots of two workers hired here, along −x from the spawn transform.</summary>
    public const float REST_SPACING = 0.8f;

    private int _spawned;

    /// <summary>
    /// Creates one worker at the spawn transform; <paramref name="isFix"/> makes it a fixed worker that never searches.
    /// Each worker hired here wears the next of the workers' looks and rests at its own spot beside the spawn point.
    /// </summary>
    public AutoWorker Spawn(bool isFix)
    {
        var npc = _template.Instantiate(_spawnPoint);
        npc.Transform.LocalPosition = default;
        var index = _spawned++;
        CharacterModels.Dress(npc, CharacterLook.Workers[index % CharacterLook.Workers.Count]);
        var worker = npc.GetComponent<AutoWorker>()!;
        worker.IsFixed = isFix;
        worker.RestSpot = _spawnPoint.Position - new System.Numerics.Vector3(index * REST_SPACING, 0f, 0f);
        return worker;
    }
}
