/*
 * Checks the two stages of destruction: the request, after which an object tests as not alive, and
 * the end of the frame, when it is really removed. Each test calls Destroy, asserts the state in
 * between, then steps the host and asserts the removal. Probe reports its Update and OnDestroy
 * through delegates, which lets a test look at the tree from inside a frame.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Core;

public sealed class DestructionTests : EngineTest
{
    [Fact]
    public void Child_count_includes_a_pending_destruction_until_the_end_of_the_frame()
    {
        var parent = new GameObject("stack");
        var children = Enumerable.Range(0, 3).Select(i => new GameObject($"item{i}", parent.Transform)).ToList();
        // Starts at -1 so that an Update that never ran cannot pass for a child count.
        var seenInUpdate = -1;
        parent.AddComponent(new Probe { OnUpdate = () => seenInUpdate = parent.Transform.ChildCount });

        EngineObject.Destroy(children[2]);
        Assert.Equal(3, parent.Transform.ChildCount);
        Assert.Same(children[2].Transform, parent.Transform.GetChild(2));

        Host.Step();

        // Update ran in the same step that removed the child and still counted three, so removal
        // comes after the updates.
        Assert.Equal(3, seenInUpdate);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.True(children[2].IsRemoved);
    }

    [Fact]
    public void A_destroyed_component_counts_as_none_and_is_gone_after_the_frame()
    {
        var go = new GameObject("holder");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(probe.IsAlive());
        Host.Step();
        // One component is left although the test added only the probe, so a bare GameObject
        // already counts one.
        Assert.Equal(1, go.ComponentCount);
    }

    [Theory]
    [InlineData("the object")]
    [InlineData("its parent")]
    [InlineData("its grandparent")]
    public void Everything_under_a_destroyed_object_tests_as_none_from_the_request_on(string destroyed)
    {
        var grandparent = new GameObject("area");
        var parent = new GameObject("customer", grandparent.Transform);
        var go = new GameObject("model", parent.Transform);
        var probe = go.AddComponent<Probe>();
        var child = new GameObject("item", go.Transform);
        // A sibling of the customer object, so it is destroyed only when the grandparent is. This
        // shows that destruction spreads down the tree and not sideways.
        var bystander = new GameObject("bystander", grandparent.Transform).AddComponent<Probe>();

        EngineObject.Destroy(destroyed switch
        {
            "the object" => go,
            "its parent" => parent,
            _ => grandparent,
        });

        Assert.All(new EngineObject[] { go, probe, go.Transform, child, child.Transform }, o => Assert.False(o.IsAlive(), $"{o} is still alive"));
        Assert.Equal(destroyed == "its grandparent", bystander.IsDestroyed);
        // The component was not destroyed by itself here, so GetComponent still finds it on its
        // destroyed object, while a directly destroyed component is no longer returned.
        Assert.Same(probe, go.GetComponent<Probe>());

        Host.Step();

        Assert.All(new EngineObject[] { go, probe, child }, o => Assert.False(o.IsAlive(), $"{o} came back"));
        Assert.True(probe.IsRemoved);
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_whole_tree()
    {
        var root = new GameObject("root");
        var leaf = new GameObject("leaf", new GameObject("mid", root.Transform).Transform);
        var destroyed = false;
        // The leaf sits two levels below the root, so its OnDestroy shows that the whole depth is
        // reached.
        leaf.AddComponent(new Probe { OnDestroyed = () => destroyed = true });
        EngineObject.Destroy(root);
        Host.Step();
        Assert.True(destroyed);
        Assert.True(leaf.IsRemoved);
        Assert.Null(GameObject.Find("leaf"));
    }

    private sealed class Probe : Behaviour
    {
        public Action? OnUpdate { get; init; }

        public Action? OnDestroyed { get; init; }

        protected internal override void Update() => OnUpdate?.Invoke();

        protected internal override void OnDestroy() => OnDestroyed?.Invoke();
    }
}
