/*
 * Checks that an object pool reuses released objects and reports a missing template. The template
 * is registered under a path, the pool is given that path, and a counter in the template's
 * callback shows when an object is really made.
 */
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World.Merge;

public sealed class ObjectPoolTests : WorldTest
{
    private int _made;

    [Fact]
    public void A_filled_pool_hands_out_its_released_objects_before_making_new_ones()
    {
        ObjectPool.RegisterTemplate("Pool/Spark", new Template("Spark", _ => _made++));
        var pool = new GameObject("Pool").AddComponent<ObjectPool>();
        pool._objFileName = "Pool/Spark";

        // Makes two objects ahead of use, inactive and parented to the pool.
        pool.Initialized(2);
        Assert.Equal(2, _made);
        Assert.All(pool.Pooled, o => Assert.False(o.ActiveSelf));
        Assert.All(pool.Pooled, o => Assert.Same(pool.Transform, o.Transform.Parent));

        var first = pool.GetObject();
        var second = pool.GetObject();
        var third = pool.GetObject();
        // Two requests were met from the pool, and only the third made a new object.
        Assert.Equal(3, _made);
        // Objects handed out stay in Pooled, so being inactive is what marks one as available.
        Assert.Equal([first, second], pool.Pooled.Take(2));
        Assert.True(first.ActiveSelf && second.ActiveSelf && third.ActiveSelf);

        pool.ReleaseObject(second);
        // The second is the only inactive object now, so it must come back.
        Assert.Same(second, pool.GetObject());
        pool.ReleaseAll();
        Assert.All(pool.Pooled, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void A_pool_without_its_template_says_which_path_it_lacks()
    {
        var pool = new GameObject("Pool").AddComponent<ObjectPool>();
        pool._objFileName = "Pool/Missing";

        var error = Assert.Throws<InvalidOperationException>(pool.GetObject);

        Assert.Contains("\"Pool/Missing\"", error.Message, StringComparison.Ordinal);
        // The failed request leaves no entry behind in the pool.
        Assert.Empty(pool.Pooled);
    }
}
