using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

/// <summary>A world whose "InGame" object keeps the task-point registry, as the game scene does, for the work points to register with.</summary>
public abstract class PointWorldFixture : WorldFixture
{
    protected PointWorldFixture() =>
        Manager = new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();

    protected TaskPointManager Manager { get; }
}
