/*
 * Pins down the order in which a component receives its moments, also when components are added,
 * destroyed, deactivated or throw along the way. MomentRecorder components write entries such as
 * "a:Awake" to the shared journal and can run a callback at each moment. Tests change the scene,
 * step the host and compare the journal, mostly through Take, which empties it so that each
 * comparison covers only what happened since the last one.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Core;

public sealed class LifecycleOrderTests : EngineTest
{
    /// <summary>
    /// Shared by the recorders of one test, so entries of different components stand in the order
    /// they happened. xUnit makes a new instance for each test case, so it starts empty.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void A_component_goes_through_its_moments_frame_by_frame()
    {
        var go = new GameObject("subject");
        var recorder = Add(go, "a");
        Assert.Equal(["a:Awake", "a:OnEnable"], Take());

        Host.Step();
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate"], Take());

        Host.Step();
        Assert.Equal(["a:Update", "a:LateUpdate"], Take());

        EngineObject.Destroy(go);
        // Destroy only marks the object. No moment is delivered before the next step.
        Assert.Empty(Take());
        Assert.True(go.IsDestroyed);
        Assert.False(recorder.IsRemoved);

        Host.Step();
        // A destroyed object still gets the Update and LateUpdate of its last frame, and only then
        // OnDisable and OnDestroy.
        Assert.Equal(["a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy"], Take());
        Assert.True(recorder.IsRemoved);

        Host.Step();
        Assert.Empty(Take());
    }

    public static TheoryData<string> Moments => new() { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_component_added_during_any_moment_is_created_at_once_and_starts_next_frame(string moment)
    {
        var go = new GameObject("host");
        var added = false;
        var adder = new MomentRecorder
        {
            Journal = _journal,
            Label = "a",
            OnMoment = (self, m) =>
            {
                // The flag keeps the callback to one addition. Update and LateUpdate come every
                // frame, and a second "b" would break the check for a single Start.
                if (m != moment || added)
                {
                    return;
                }

                added = true;
                // In the last two moments the host object itself is going away, so the new
                // component goes on a fresh object where it can live to start.
                var target = m == "OnDestroy" || m == "OnDisable" ? new GameObject("late") : self.GameObject;
                target.AddComponent(new MomentRecorder { Journal = _journal, Label = "b" });
            },
        };
        // Awake and OnEnable run inside this call, so for those two moments "b" is added before
        // any step.
        go.AddComponent(adder);
        Host.Step();
        if (moment is "OnDisable" or "OnDestroy")
        {
            EngineObject.Destroy(go);
        }

        // The first of these steps delivers OnDisable and OnDestroy to a destroyed host; the
        // second gives a component created that late a frame in which to start.
        Host.Step();
        Host.Step();

        var journal = _journal.ToList();
        var awakeAt = journal.IndexOf("b:Awake");
        // IndexOf gives -1 when the entry is missing. Index 0 is ruled out too, because the moment
        // of "a" that caused the creation must stand just before it.
        Assert.True(awakeAt > 0, $"b was never created: {string.Join(", ", journal)}");
        Assert.Equal("b:OnEnable", journal[awakeAt + 1]);
        Assert.Equal($"a:{moment}", journal[awakeAt - 1]);
        var startAt = journal.IndexOf("b:Start");
        Assert.True(startAt > awakeAt, "b never started");
        // The slice holds what came before Start, so an Update ahead of Start would be found here.
        Assert.DoesNotContain("b:Update", journal[..startAt]);
        Assert.Single(journal, "b:Start");
    }

    [Theory]
    [InlineData("Awake", "itself")]
    [InlineData("OnEnable", "itself")]
    [InlineData("Awake", "its object")]
    [InlineData("OnEnable", "its object")]
    [InlineData("OnEnable", "its parent")]
    public void A_component_destroyed_during_its_creation_gets_no_first_frame(string moment, string destroyed)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("short-lived", parent.Transform);
        go.AddComponent(new MomentRecorder
        {
            Journal = _journal,
            Label = "s",
            OnMoment = (self, m) =>
            {
                if (m == moment)
                {
                    // Runs while AddComponent is still creating the component, so the request
                    // arrives before its first frame.
                    EngineObject.Destroy(destroyed switch
                    {
                        "itself" => self,
                        "its object" => self.GameObject,
                        _ => parent,
                    });
                }
            },
        });

        Host.Step(2);

        Assert.DoesNotContain("s:Start", _journal);
        Assert.DoesNotContain("s:Update", _journal);
        // Its Awake had begun, so it is still owed an OnDestroy, which must be the last entry.
        Assert.Equal("s:OnDestroy", _journal[^1]);
    }

    [Fact]
    public void Deactivating_the_parent_disables_children_and_reactivating_enables_without_a_second_awake()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        Add(child, "c");
        Host.Step();
        // Throws away the creation and first-frame entries, so the lists below hold only what the
        // activation changes cause.
        Take();

        parent.SetActive(false);
        Assert.Equal(["c:OnDisable"], Take());
        Assert.False(child.ActiveInHierarchy);
        // Deactivating the parent leaves the child's own flag alone, which is why reactivating the
        // parent is enough to enable the child again.
        Assert.True(child.ActiveSelf);

        Host.Step();
        Assert.Empty(Take());

        parent.SetActive(true);
        Host.Step();
        Assert.Equal(["c:OnEnable", "c:Update", "c:LateUpdate"], Take());
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_when_the_object_first_activates()
    {
        var go = new GameObject("sleeper");
        go.SetActive(false);
        Add(go, "s");
        Host.Step();
        Assert.Empty(Take());

        go.SetActive(true);
        Assert.Equal(["s:Awake", "s:OnEnable"], Take());
        Host.Step();
        Assert.Equal(["s:Start", "s:Update", "s:LateUpdate"], Take());
    }

    [Fact]
    public void A_destroyed_object_that_was_never_active_gets_no_destroy_moment()
    {
        var go = new GameObject("never");
        go.SetActive(false);
        Add(go, "n");
        EngineObject.Destroy(go);
        Host.Step();
        // No Awake was delivered, so there is no OnDisable or OnDestroy to match it, yet the
        // object is removed all the same.
        Assert.Empty(Take());
        Assert.True(go.IsRemoved);
    }

    [Fact]
    public void An_exception_in_one_moment_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        var bad = new GameObject("Exploder");
        // Throws in every moment, Awake included, so the engine must already catch the exception
        // inside AddComponent for the test to go on. The separate journal keeps its entries out of
        // the shared one.
        bad.AddComponent(new MomentRecorder { Journal = [], OnMoment = (_, m) => throw new InvalidOperationException("boom " + m) });
        var good = new GameObject("Survivor");
        Add(good, "g");
        Take();

        Host.Step();

        Assert.Contains("g:Update", Take());
        var errors = Host.Logs.Messages(Logging.LogLevel.Error);
        Assert.Contains(errors, e => e.Contains("'Exploder'", StringComparison.Ordinal) && e.Contains("boom Update", StringComparison.Ordinal));
    }

    [Fact]
    public void Going_to_the_background_and_returning_reach_every_live_behaviour()
    {
        Add(new GameObject("p"), "p");
        Take();
        Host.Background();
        Host.Return();
        Assert.Equal(["p:Pause", "p:Return"], Take());
    }

    private MomentRecorder Add(GameObject go, string label) =>
        (MomentRecorder)go.AddComponent(new MomentRecorder { Journal = _journal, Label = label });

    private List<string> Take()
    {
        // Copied before the clear, since returning the journal itself would hand back an emptied
        // list.
        var copy = _journal.ToList();
        _journal.Clear();
        return copy;
    }
}
