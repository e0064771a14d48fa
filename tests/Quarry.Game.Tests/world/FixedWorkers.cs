using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

/// <summary>The worker the pile and collect points' first upgrades fix in place, for tests: a character tagged "Worker".</summary>
public static class FixedWorkers
{
    public static Template Template => CharacterBuilder.Template<MainWorker>("Fixed Worker", WorldTags.WORKER, CharacterLook.Worker, 3, ItemType.Any);
}
