/*
 * Checks that destruction counts from the moment it is requested, before the frame that carries it
 * out. One test makes a second singleton while the first is merely marked for destruction, the
 * other asks for a component below a parent that is marked.
 */
using OrvUL.Behaviour;
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

/// <summary>The framework's helpers count an engine object as none from the destruction request of it or of what holds it.</summary>
public sealed class IsNoneTests : WorldTest
{
    [Fact]
    public void A_replacement_made_in_the_frame_its_predecessor_object_is_destroyed_takes_the_registration()
    {
        var old = new GameObject("old manager").AddComponent<Registry>();
        EngineObject.Destroy(old.GameObject);

        var replacement = new GameObject("new manager").AddComponent<Registry>();
        // The step carries out the pending destruction, and the old manager's end must not clear
        // the registration the new one has taken.
        Host.Step();

        Assert.Same(replacement, Registry.Inst);
        Assert.False(replacement.IsRemoved);
    }

    [Fact]
    public void Require_component_on_an_object_whose_parent_is_being_destroyed_keeps_the_one_it_has()
    {
        var customer = new GameObject("customer");
        var helper = new GameObject("model", customer.Transform).AddComponent<Helper>();
        var existing = helper.RequireComponent<Extra>();
        EngineObject.Destroy(customer);

        Assert.Same(existing, helper.RequireComponent<Extra>());
        // Sameness alone would miss an extra component added beside the old one, hence the count.
        Assert.Single(helper.GameObject.GetComponents<Extra>());
    }

    private sealed class Registry : SingletonBehaviour<Registry>
    {
    }

    private sealed class Helper : BehaviourBase
    {
    }

    private sealed class Extra : Behaviour
    {
    }
}
