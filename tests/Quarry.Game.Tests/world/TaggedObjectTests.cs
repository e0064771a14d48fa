/*
 * Checks when a lookup by tag keeps its found object and when it searches again. Each case finds
 * the first object, adds a second with the same tag, changes the first, and compares the names
 * returned before and after a frame step. The second object must exist before the change, or there
 * would be nothing to move on to.
 */
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World;

/// <summary>A tagged object looked up once and again only when the one found can no longer answer.</summary>
public sealed class TaggedObjectTests : WorldTest
{
    [Theory]
    [InlineData("nothing", "first", "first")]
    [InlineData("destroyed", "first", "second")]
    [InlineData("deactivated", "second", "second")]
    [InlineData("retagged", "second", "second")]
    public void The_object_found_is_kept_until_it_is_gone_inactive_or_retagged(string change, string thisFrame, string nextFrame)
    {
        var first = Tagged("first");
        var lookup = new TaggedObject(WorldTags.BYE_POINT);
        Assert.Same(first, lookup.Get());

        _ = Tagged("second");
        switch (change)
        {
            case "destroyed":
                EngineObject.Destroy(first);
                break;
            case "deactivated":
                first.SetActive(false);
                break;
            case "retagged":
                first.Tag = "Untagged";
                break;
        }

        // The name is read before the frame is stepped because destruction takes effect with the
        // step: a destroyed object is still returned in this frame and replaced in the next.
        // Deactivating or retagging shows at once, so those rows expect the second object both
        // times.
        var found = lookup.Get()?.Name;
        Host.Step();

        Assert.Equal((thisFrame, nextFrame), (found, lookup.Get()?.Name));
    }

    [Fact]
    public void With_no_such_object_it_finds_none_and_finds_one_made_later()
    {
        var lookup = new TaggedObject(WorldTags.BYE_POINT);
        Assert.Null(lookup.Get());

        var late = Tagged("late");

        Assert.Same(late, lookup.Get());
    }

    private static GameObject Tagged(string name) => new(name) { Tag = WorldTags.BYE_POINT };
}
