using System.Numerics;
using Quarry.Engine.Core;

/// <summary>
/// The automatic worker: a character tagged "Worker" in the workers' own colours (<see cref="CharacterLook.Worker"/>),
/// with a stack that carries any kind of item, marked <see cref="NPCWorker"/> and <see cref="WorkerEventFlow"/>. The hire area's spawn point and the work spaces that fix a worker
/// create workers from its one template.
/// </summary>
public static class AutoWorkerBuilder
{
    public const string NAME = "AutoWorker";

    /// <summary>Items an automatic worker carries at most.</summary>
    public const int STACK_CAPACITY = 6;

    /// <summary>The one template every automatic worker is created from.</summary>
    public static Template Template { get; } = new(NAME, root =>
    {
        CharacterBuilder.Compose<AutoWorker>(root, WorldTags.WORKER, CharacterLook.Worker, STACK_CAPACITY, ItemType.Any);
        root.AddComponent<NPCWorker>();
        root.AddComponent<WorkerEventFlow>();
    });

    /// <summary>One searching worker under <paramref name="parent"/> (none: a scene root) at a world position.</summary>
    public static AutoWorker Build(Transform? parent, Vector3 position) =>
        Template.Instantiate(parent, position, null).GetComponent<AutoWorker>()!;

    /// <summary>Lets <paramref name="workSpace"/> fix a worker of this template on itself at its first upgrade ("PilePoint", "CollectPoint").</summary>
    public static void FixAt(WorkSpace workSpace) => workSpace._fixNPCTemplate = Template;
}
