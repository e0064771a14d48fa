/*
 * Checks building objects from a Template and copying them with Instantiate. The clone tests fill
 * a Linker or Holder with references to an object inside the copied tree and one outside it, then
 * check that the clone refers to its own inner object and to the same outer one. Further tests
 * cover listeners, which must not carry over, and a collection type that is refused. Identity
 * matters throughout, so the fixtures compare by reference.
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
            // Added before the child exists. Linker looks for a Marker in its Awake, so it finds
            // one only if Awake waits until the builder has finished.
            root.AddComponent<Linker>();
            new GameObject("Model", root.Transform).AddComponent<Marker>();
        });
        var parent = new GameObject("stack").Transform;

        var stone = template.Instantiate(parent, new Vector3(0, 2, 0), null);

        Assert.Same(parent, stone.Transform.Parent);
        Assert.Equal(new Vector3(0, 2, 0), stone.Transform.Position);
        Assert.NotNull(stone.GetComponent<Linker>()!.FoundAtAwake);
    }

    [Fact]
    public void A_clone_points_inner_references_at_its_own_copies_and_keeps_outer_ones()
    {
        var outside = new GameObject("outside");
        var original = new GameObject("original");
        var model = new GameObject("model", original.Transform);
        // Inactive so that the test can also see the clone keep the active flag of each object.
        model.SetActive(false);
        var linker = original.AddComponent<Linker>();
        linker.Inner = model.AddComponent<Marker>();
        linker.Outer = outside;
        linker.Many = [model, outside];

        var clone = EngineObject.Instantiate(original);
        var copy = clone.GetComponent<Linker>()!;

        Assert.NotSame(linker, copy);
        Assert.Same(clone.Transform.GetChild(0).GameObject, copy.Inner!.GameObject);
        Assert.Same(outside, copy.Outer);
        Assert.Equal([clone.Transform.GetChild(0).GameObject, outside], copy.Many);
        Assert.False(clone.Transform.GetChild(0).GameObject.ActiveSelf);
        // The original's list must still hold its own model exactly once, so redirecting the
        // references did not write into the source.
        Assert.Equal(1, linker.Many.Count(g => g == model));
    }

    [Theory]
    [InlineData("array")]
    [InlineData("list")]
    [InlineData("queue")]
    [InlineData("stack")]
    [InlineData("hash set")]
    [InlineData("dictionary")]
    [InlineData("nested")]
    public void A_clone_gets_its_own_collections_in_order_with_inner_references_pointing_into_the_clone(string kind)
    {
        var outside = new GameObject("outside");
        var original = new GameObject("customer");
        var inner = new GameObject("model", original.Transform);
        var holder = original.AddComponent<Holder>();
        holder.Fill(kind, inner, outside);

        var copy = EngineObject.Instantiate(original).GetComponent<Holder>()!;
        var clonedInner = copy.GameObject.Transform.GetChild(0).GameObject;

        // The expected list is the same for every kind, because Contents brings each collection
        // into the form inner, outside, inner.
        Assert.Equal([clonedInner, outside, clonedInner], copy.Contents(kind));
        Assert.Equal([inner, outside, inner], holder.Contents(kind));
        Assert.False(holder.SharesCollectionWith(copy, kind), "the clone shares the original's collection");
    }

    [Fact]
    public void A_clone_does_not_call_the_original_listeners()
    {
        var original = new GameObject("button");
        var holder = original.AddComponent<Holder>();
        // The three listeners raise one counter. It stays 0 after the copy raises and reaches 3
        // after the original does, so they were left out of the clone and not taken from the
        // original.
        var calls = 0;
        holder.Changed += () => calls++;
        holder.Callback = () => calls++;
        holder.Listeners.Add(() => calls++);

        var copy = EngineObject.Instantiate(original).GetComponent<Holder>()!;
        copy.RaiseAll();
        Assert.Equal(0, calls);

        holder.RaiseAll();
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_collection_the_cloner_cannot_copy_is_refused_by_name_and_leaves_no_partial_clone()
    {
        var original = new GameObject("convoy");
        // Gives the tree a second object, so the refusal concerns more than a lone root.
        new GameObject("truck", original.Transform);
        original.AddComponent<Holder>().Chain = new LinkedList<GameObject>([original]);
        // The original has no parent, so a half-built clone left behind would show up as one more
        // root in the active scene.
        var rootsBefore = Host.Runtime.Scenes.ActiveScene!.RootObjects.Count;

        var error = Assert.Throws<NotSupportedException>(() => EngineObject.Instantiate(original));

        Assert.Contains("Holder.Chain", error.Message, StringComparison.Ordinal);
        Assert.Contains("LinkedList<GameObject>", error.Message, StringComparison.Ordinal);
        Assert.Contains("'convoy'", error.Message, StringComparison.Ordinal);
        Assert.Equal(rootsBefore, Host.Runtime.Scenes.ActiveScene.RootObjects.Count);
    }

    private sealed class Marker : Behaviour
    {
    }

    /// <summary>Holds references to scene objects in each collection kind the cloner copies, and some listeners.</summary>
    private sealed class Holder : Behaviour
    {
        public GameObject[] Array = [];
        public List<GameObject> List = [];
        public Queue<GameObject> Queue = new();
        public Stack<GameObject> Stack = new();
        /// <summary>
        /// Compares by identity. The clone must keep this comparer, which SharesCollectionWith
        /// checks along with the set itself.
        /// </summary>
        public HashSet<GameObject> Set = new(ReferenceEqualityComparer.Instance);
        public Dictionary<GameObject, GameObject> Map = new(ReferenceEqualityComparer.Instance);
        public List<GameObject[]> Nested = [];
        /// <summary>
        /// Null except in the refusal test, so the other tests can clone a Holder.
        /// </summary>
        public LinkedList<GameObject>? Chain;
        public Action? Callback;
        public List<Action> Listeners = [];

        public event Action? Changed;

        public void Fill(string kind, GameObject inner, GameObject outside)
        {
            // The inner object comes twice, so the copy must map repeated references to the same
            // cloned object.
            GameObject[] items = [inner, outside, inner];
            switch (kind)
            {
                case "array": Array = items; break;
                case "list": List = [.. items]; break;
                case "queue": Queue = new Queue<GameObject>(items); break;
                // A stack enumerates from the top, so the items are pushed in reverse to read back
                // in their given order.
                case "stack": Stack = new Stack<GameObject>(items.Reverse()); break;
                // Leaves out the repeated item, which a set would hold only once.
                case "hash set": Set = new HashSet<GameObject>(items[..2], ReferenceEqualityComparer.Instance); break;
                // Each object is a key once and a value once, so references must be redirected on
                // both sides of the map.
                case "dictionary": Map = new Dictionary<GameObject, GameObject>(ReferenceEqualityComparer.Instance) { [inner] = outside, [outside] = inner }; break;
                default: Nested = [items]; break;
            }
        }

        /// <summary>The collection of the kind as a list: in order, a stack from the top; a set or map as (first, second, first).</summary>
        public List<GameObject> Contents(string kind) => kind switch
        {
            "array" => [.. Array],
            "list" => [.. List],
            "queue" => [.. Queue],
            "stack" => [.. Stack],
            "hash set" => [Set.First(g => g.Transform.Parent is not null), Set.Single(g => g.Transform.Parent is null), Set.First(g => g.Transform.Parent is not null)],
            "dictionary" => [.. Pair(Map)],
            _ => [.. Nested[0]],
        };

        /// <summary>
        /// True means the copy failed to be independent. A set also counts as failed when its
        /// comparer differs, and a nested list when its first inner array is shared. The nested
        /// case reads index 0, so Fill must have run first.
        /// </summary>
        public bool SharesCollectionWith(Holder other, string kind) => kind switch
        {
            "array" => ReferenceEquals(Array, other.Array),
            "list" => ReferenceEquals(List, other.List),
            "queue" => ReferenceEquals(Queue, other.Queue),
            "stack" => ReferenceEquals(Stack, other.Stack),
            "hash set" => ReferenceEquals(Set, other.Set) || !ReferenceEquals(Set.Comparer, other.Set.Comparer),
            "dictionary" => ReferenceEquals(Map, other.Map),
            _ => ReferenceEquals(Nested, other.Nested) || ReferenceEquals(Nested[0], other.Nested[0]),
        };

        public void RaiseAll()
        {
            Changed?.Invoke();
            Callback?.Invoke();
            foreach (var listener in Listeners)
            {
                listener();
            }
        }

        private static GameObject[] Pair(Dictionary<GameObject, GameObject> map)
        {
            // The inner object is the key that has a parent. Following the map from it gives
            // outside and then inner again, and each lookup works only if the cloned map can find
            // its redirected keys.
            var inner = map.Keys.Single(g => g.Transform.Parent is not null);
            return [inner, map[inner], map[map[inner]]];
        }
    }

    private sealed class Linker : Behaviour
    {
        public Marker? Inner;
        public GameObject? Outer;
        public List<GameObject> Many = [];

        public Marker? FoundAtAwake { get; private set; }

        /// <summary>
        /// Keeps what the tree held at the moment of creation, since a later search would succeed
        /// in either order.
        /// </summary>
        protected internal override void Awake() => FoundAtAwake = GameObject.GetComponentInChildren<Marker>();
    }
}
