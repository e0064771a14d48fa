/*
 * Checks the child look-ups on a small tree in which the name "X" occurs three times: on the root,
 * three levels down under "First", and directly under the root.
 */
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

/// <summary>The scene-tree look-ups below an object.</summary>
public sealed class ExtensionMethodsTests : WorldFixture
{
    private readonly GameObject _root;
    private readonly GameObject _deep;
    private readonly GameObject _shallow;

    public ExtensionMethodsTests()
    {
        _root = new GameObject("X");
        var first = new GameObject("First", _root.Transform);
        var middle = new GameObject("Middle", first.Transform);
        _deep = new GameObject("X", middle.Transform);
        _shallow = new GameObject("X", _root.Transform);
    }

    [Fact]
    public void The_search_is_depth_first_in_pre_order_and_leaves_out_the_object_itself()
    {
        // The search finishes the "First" branch before it looks at the next child, so the deep
        // "X" wins over the shallow one; a breadth-first search would return the shallow one.
        Assert.Same(_deep.Transform, _root.Transform.FindInChildren("X"));
        Assert.Same(_deep, _root.FindInChildren("X"));
        Assert.Same(_root.Transform.GetChild(0).GetChild(0), _root.Transform.FindInChildren("Middle"));
        Assert.Null(_deep.Transform.FindInChildren("X"));
        Assert.Null(_root.FindInChildren("Nowhere"));
    }

    [Fact]
    public void The_children_come_in_order()
    {
        var children = _root.Transform.GetChildren();

        Assert.Equal(["First", "X"], children.Select(child => child.GameObject.Name));
        Assert.Same(_shallow.Transform, children[1]);
        Assert.Empty(_deep.Transform.GetChildren());
    }
}
