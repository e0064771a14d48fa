/*
 * Checks two small behaviours, one destroying an object after a delay and one switching its object
 * off outside a named scene. Both tests add the component to an inactive holder and fill in its
 * fields before activating it, so that it never wakes up with unset fields.
 */
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Lib.Utils.Process;

public sealed class LifetimeBehaviourTests : WorldTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroy_behaviour_destroys_its_target_or_its_own_object_once_the_delay_has_passed(bool withTarget)
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        var behaviour = holder.AddComponent<DestroyBehaviour>();
        var target = new GameObject("target");
        behaviour._target = withTarget ? target : null;
        behaviour._delay = 0.5f;
        holder.SetActive(true);
        var doomed = withTarget ? target : holder;

        // The delay is 0.5 seconds: 0.4 falls short of it and 0.4 + 0.2 = 0.6 is past it, with
        // room for frame rounding on both sides.
        Host.StepSeconds(0.4f);
        Assert.False(doomed.IsDestroyed);
        Host.StepSeconds(0.2f);

        Assert.True(doomed.IsDestroyed);
        // The object that was not chosen must survive.
        Assert.False((withTarget ? holder : target).IsDestroyed);
    }

    [Theory]
    [InlineData(HostTest.FirstScene, true)]
    [InlineData("Next", false)]
    [InlineData("", false)]
    public void Inactive_behaviour_keeps_its_object_only_in_the_named_scene(string sceneName, bool active)
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        holder.AddComponent<InactiveBehaviour>()._currentSceneName = sceneName;
        holder.SetActive(true);

        // No step comes in between, so activation alone must decide. An empty name matches no
        // scene and switches the object off like a wrong one.
        Assert.Equal(active, holder.ActiveSelf);
    }
}
