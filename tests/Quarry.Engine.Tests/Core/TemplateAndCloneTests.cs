/*
 * Checks how object trees are built from a Template and copied with Instantiate: creation moments
 * must wait for the finished tree, and references inside a clone must lead to the clone's own
 * objects. Linker serves both tests, recording in Awake which Marker it can find and holding
 * references for the clone to remap.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Core;

public sealed class TemplateAndCloneTests : EngineTest
{
    [Fact]
    public void A_template_builds_its_whole_tree_before_any_creation_moment()
    {
        var template = new Template("Stone", root =>
        {
            // Linker is added before the child that carries Marker exists. Were its Awake run
            // straight away, FoundAtAwake would be null.
            root.AddComponent<Linker>();
            new GameObject("Model", root.Transform).AddComponent<Marker>();
        });
        var parent = new GameObject("stack").Transform;

        var stone = template.Instantiate(parent, new Vector3(0, 2, 0), null);

        Assert.Same(parent, stone.Transform.Parent);
        // The parent stands at the origin, so local and world position coincide here.
        Assert.Equal(new Vector3(0, 2, 0), stone.Transform.Position);
        Assert.NotNull(stone.GetComponent<Linker>()!.FoundAtAwake);
    }

    [Fact]
    public void A_clone_points_inner_references_at_its_own_copies_and_keeps_outer_ones()
    {
        var outside = new GameObject("outside");
        var original = new GameObject("original");
        var model = new GameObject("model", original.Transform);
        model.SetActive(false);
        var linker = original.AddComponent<Linker>();
        linker.Inner = model.AddComponent<Marker>();
        linker.Outer = outside;
        // The list mixes an object inside the cloned tree with one outside it, so the entries need
        // different treatment: the first is swapped for its copy and the second is kept.
        linker.Many = [model, outside];

        var clone = EngineObject.Instantiate(original);
        var copy = clone.GetComponent<Linker>()!;

        Assert.NotSame(linker, copy);
        Assert.Same(clone.Transform.GetChild(0).GameObject, copy.Inner!.GameObject);
        Assert.Same(outside, copy.Outer);
        Assert.Equal([clone.Transform.GetChild(0).GameObject, outside], copy.Many);
        Assert.False(clone.Transform.GetChild(0).GameObject.ActiveSelf);
        // The original's list still holds its own model once, so remapping did not write into the
        // source.
        Assert.Equal(1, linker.Many.Count(g => g == model));
    }

    private sealed class Marker : Behaviour
    {
    }

    private sealed class Linker : Behaviour
    {
        public Marker? Inner;
        public GameObject? Outer;
        public List<GameObject> Many = [];

        public Marker? FoundAtAwake { get; private set; }

        protected internal override void Awake() => FoundAtAwake = GameObject.GetComponentInChildren<Marker>();
    }
}
