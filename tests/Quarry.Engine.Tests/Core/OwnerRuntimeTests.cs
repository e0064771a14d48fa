/*
 * Runs two hosts side by side and changes an object of the older one while the newer one exists.
 * Each case makes one change, steps both hosts once and compares the update count, the removal and
 * the routine count with fixed values. The last assertion checks that the object, or the child
 * made under it, belongs to the older host's runtime.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Core;

/// <summary>A world's objects keep working with the runtime that holds them after a newer runtime has started.</summary>
public sealed class OwnerRuntimeTests : EngineTest
{
    [Theory]
    [InlineData("a component added")]
    [InlineData("a child made")]
    [InlineData("an object destroyed")]
    [InlineData("a routine started")]
    public void What_is_done_to_an_object_goes_to_its_own_runtime_not_the_newest(string change)
    {
        var holder = new GameObject("holder");
        var updates = 0;
        var routineSteps = 0;
        var probe = new Probe { OnUpdate = () => updates++ };
        holder.AddComponent(probe);
        Host.Step();
        // Drops the update counted in the warm-up step, so the totals cover only what follows the
        // change.
        updates = 0;

        using var newer = new HeadlessHost(new SceneCatalog().Add("Newer", _ => { }));
        newer.LoadScene("Newer");
        GameObject? child = null;
        switch (change)
        {
            case "a component added":
                holder.AddComponent(new Probe { OnUpdate = () => updates += 10 });
                break;
            case "a child made":
                child = new GameObject("child", holder.Transform);
                child.AddComponent(new Probe { OnUpdate = () => updates += 10 });
                break;
            case "an object destroyed":
                EngineObject.Destroy(holder);
                break;
            default:
                probe.StartRoutine(Steps(() => routineSteps++));
                break;
        }

        newer.Step();
        Host.Step();

        // The first probe adds 1 and an added probe adds 10, so 11 means that each updated once.
        // The destroyed holder still gets the update of its last frame. The routine must have
        // advanced twice, though its own host steps only once after it starts.
        var expected = change switch
        {
            "a component added" or "a child made" => (Updates: 11, Removed: false, RoutineSteps: 0),
            "an object destroyed" => (Updates: 1, Removed: true, RoutineSteps: 0),
            _ => (Updates: 1, Removed: false, RoutineSteps: 2),
        };
        Assert.Equal(expected, (updates, holder.IsRemoved, routineSteps));
        Assert.Same(Host.Runtime, (child ?? holder).Runtime);
    }

    private static System.Collections.IEnumerator Steps(Action step)
    {
        // Never ends by itself, so the number of calls tells how many times the routine was
        // advanced.
        while (true)
        {
            step();
            yield return null;
        }
    }

    private sealed class Probe : Behaviour
    {
        public Action? OnUpdate { get; init; }

        protected internal override void Update() => OnUpdate?.Invoke();
    }
}
