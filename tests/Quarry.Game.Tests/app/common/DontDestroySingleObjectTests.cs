/*
 * Checks that OrvDontDestroySingleObject keeps its first holder across scene loads and removes a
 * second one, stepping the host after each change so that pending work is carried out.
 */
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

public sealed class DontDestroySingleObjectTests : WorldTest
{
    [Fact]
    public void TheFirstObjectSurvivesSceneChangesAndASecondOneDestroysItself()
    {
        var first = new GameObject("Keeper").AddComponent<OrvDontDestroySingleObject>();
        var second = new GameObject("Copy").AddComponent<OrvDontDestroySingleObject>();
        Host.Step();

        Assert.Same(first, OrvDontDestroySingleObject.Instance);
        // The whole object goes, not just the component.
        Assert.True(second.GameObject.IsDestroyed);

        Host.LoadScene("Next");
        Host.Step();
        Assert.True(first.IsAlive());
        Assert.Same(first, OrvDontDestroySingleObject.Instance);
    }
}
