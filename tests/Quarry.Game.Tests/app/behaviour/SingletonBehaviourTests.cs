/*
 * Tests how SingletonBehaviour registers one live component per manager type, reached through
 * Inst. A component tries to register when it is created; the first one wins, and a surplus one is
 * gone after the host steps. CheckInst is a routine for waiting until a registration exists, while
 * CheckInstance, called from an overridden Awake, tells a manager whether it is the registered
 * one. The tests rely on Host.Step to carry out destruction and to advance waiting routines.
 */
using OrvUL.Behaviour;
using Quarry.Engine.Core;
using Quarry.Engine.Scenes;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

public sealed class SingletonBehaviourTests : WorldTest
{
    [Fact]
    public void The_first_instance_stays_registered_and_survives_loads_while_a_second_destroys_itself()
    {
        var first = new GameObject("first").AddComponent<PlainManager>();
        var secondObject = new GameObject("second");
        var second = secondObject.AddComponent<PlainManager>();

        Assert.Same(first, PlainManager.Inst);
        Host.Step();
        Assert.True(second.IsRemoved);
        // The surplus component goes, but the object that held it stays alive.
        Assert.False(secondObject.IsRemoved);

        Host.LoadScene("Next");
        Assert.Same(first, PlainManager.Inst);
        Assert.False(first.IsRemoved);
        // The manager survives the load because its object has been moved into the persistent
        // scene, which LoadScene leaves in place.
        Assert.Equal("DontDestroyOnLoad", first.GameObject.Scene!.Name);
    }

    [Fact]
    public void After_the_registered_instance_is_destroyed_a_later_one_registers()
    {
        var first = new GameObject("first").AddComponent<PlainManager>();
        EngineObject.Destroy(first.GameObject);
        Host.Step();
        Assert.Null(PlainManager.Inst);

        var later = new GameObject("later").AddComponent<PlainManager>();
        Assert.Same(later, PlainManager.Inst);
    }

    [Fact]
    public void Waiting_for_an_instance_ends_on_the_first_frame_after_one_registers()
    {
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        var routine = waiter.StartRoutine(PlainManager.CheckInst());
        Host.Step(3);
        Assert.False(routine.IsDone);

        new GameObject("manager").AddComponent<PlainManager>();
        // Registering does not complete the routine by itself; the routine notices on its next
        // turn, so one more step is needed.
        Assert.False(routine.IsDone);
        Host.Step();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_new_world_starts_with_no_registered_instance_even_if_the_old_one_was_not_torn_down()
    {
        new GameObject("old").AddComponent<PlainManager>();
        // The host from WorldTest and its manager are still in place here, so the null below must
        // come from starting the new world, not from a teardown.
        using var next = new Quarry.Engine.Hosting.HeadlessHost(new SceneCatalog().Add("Fresh", _ => { }));
        next.LoadScene("Fresh");

        Assert.Null(PlainManager.Inst);
        var fresh = new GameObject("fresh").AddComponent<PlainManager>();
        Assert.Same(fresh, PlainManager.Inst);
    }

    [Fact]
    public void A_manager_that_handles_creation_itself_runs_the_registration_first_and_a_second_one_skips_its_set_up()
    {
        var manager = new GameObject("m").AddComponent<TestManager>();
        var extra = new GameObject("extra").AddComponent<TestManager>();

        Assert.Equal(["registered", "own set-up"], manager.Steps);
        Assert.Same(manager, TestManager.Inst);
        Assert.False(extra.Registered);
        // Steps is filled inside the Registered branch alone, so an empty list shows that the
        // second manager stopped before its own set-up.
        Assert.Empty(extra.Steps);
    }

    private sealed class Waiter : BehaviourBase
    {
    }

    /// <summary>A manager that leaves creation to the base handler.</summary>
    private sealed class PlainManager : SingletonBehaviour<PlainManager>
    {
    }

    private sealed class TestManager : SingletonBehaviour<TestManager>
    {
        public List<string> Steps { get; } = [];

        public bool Registered { get; private set; }

        protected override void Awake()
        {
            // CheckInstance performs the registration and returns whether this component holds it;
            // set-up has to stay behind that result, or a surplus manager would run it too.
            Registered = CheckInstance();
            if (Registered)
            {
                Steps.Add("registered");
                Steps.Add("own set-up");
            }
        }
    }
}
