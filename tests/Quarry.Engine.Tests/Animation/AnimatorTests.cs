/*
 * Tests the Animator's state machine by stepping frames of an eighth of a second and watching the
 * current state and the values each state applies. CreateFade builds the small Idle and Fading
 * machine that most tests use, whose states write to _applied; the condition test builds its own.
 * Parameters are set between steps, and transitions show up at the next step.
 */
using Quarry.Engine.Animation;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Animation;

public sealed class AnimatorTests : EighthSecondTest
{
    /// <summary>
    /// Everything the states applied, in order. xUnit makes a new instance for each test case, so
    /// it starts empty.
    /// </summary>
    private readonly List<string> _applied = [];

    /// <summary>
    /// The fade lasts 0.5 s, which is 4 frames at speed 1, 2 at speed 2 and 8 at speed 0.5. It
    /// begins in frame 1, so Idle is back in frame 5, 3 or 9.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]
    [InlineData(2f, 3)]
    [InlineData(0.5f, 9)]
    public void A_trigger_starts_the_fade_which_returns_to_idle_at_its_exit_time_without_firing_again(float speed, int idleAgainAtFrame)
    {
        var animator = CreateFade();
        animator.Speed = speed;
        animator.SetTrigger("FadeIn");

        var states = new List<string>();
        for (var frame = 1; frame <= 12; frame++)
        {
            Host.Step();
            states.Add(animator.CurrentState.Name);
        }

        var fadeFrames = idleAgainAtFrame - 1;
        // Idle must hold to frame 12: a trigger that was not used up would start a second fade.
        Assert.Equal(Enumerable.Repeat("Fading", fadeFrames).Concat(Enumerable.Repeat("Idle", 12 - fadeFrames)), states);
        // Entry 0 is Idle's, from before the fade, so entry n belongs to frame n.
        Assert.Equal("Fading 0", _applied[1]);
        // Frame 1 enters the state at 0, and time first advances in frame 2: at speed 1 that is
        // 0.125 / 0.5 = 0.25 of the fade.
        Assert.Equal($"Fading {0.125f * speed / 0.5f}", _applied[2]);
        Assert.Equal("Idle 0", _applied[idleAgainAtFrame]);
    }

    [Fact]
    public void Becoming_enabled_starts_from_the_default_state_and_the_state_info_answers_to_its_full_path()
    {
        var animator = CreateFade();
        animator.SetTrigger("FadeIn");
        Host.Step(2);
        Assert.True(animator.CurrentState.IsName("Base Layer.Fading"));
        Assert.True(animator.CurrentState.IsName("Fading"));
        Assert.False(animator.CurrentState.IsName("Other Layer.Fading"));
        Assert.Equal(0.25f, animator.CurrentState.NormalizedTime);

        // Switching off and on drops the running fade. Idle is applied at once, as no step follows
        // before the checks.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);

        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal("Idle 0", _applied[^1]);
    }

    /// <summary>
    /// With Moving true, Pose 2 and Blend 0.75, each parameter gets one condition that holds and
    /// one that fails.
    /// </summary>
    [Theory]
    [InlineData("Moving", AnimatorConditionMode.If, 0f, "Walk")]
    [InlineData("Moving", AnimatorConditionMode.IfNot, 0f, "Stand")]
    [InlineData("Pose", AnimatorConditionMode.Equals, 2f, "Walk")]
    [InlineData("Pose", AnimatorConditionMode.NotEqual, 2f, "Stand")]
    [InlineData("Blend", AnimatorConditionMode.Greater, 0.5f, "Walk")]
    [InlineData("Blend", AnimatorConditionMode.Less, 0.5f, "Stand")]
    public void Bool_int_and_float_conditions_choose_the_transition(string parameter, AnimatorConditionMode mode, float threshold, string expected)
    {
        var controller = new AnimatorController()
            .AddParameter("Moving", AnimatorParameterType.Bool)
            .AddParameter("Pose", AnimatorParameterType.Int)
            .AddParameter("Blend", AnimatorParameterType.Float, 0.25f);
        var start = controller.AddState("Start", 1f, loop: true);
        var walk = controller.AddState("Walk", 1f, loop: true);
        controller.AddState("Stand", 1f, loop: true);
        start.AddTransition(walk).When(parameter, mode, threshold);
        // Has no condition, so it catches every case where the transition to Walk, added first,
        // does not apply.
        start.AddTransition(controller.FindState("Stand")!);
        var animator = new GameObject("walker").AddComponent<Animator>();
        animator.Controller = controller;

        animator.SetBool("Moving", true);
        animator.SetInteger("Pose", 2);
        // Starts from the declared default: 0.25 + 0.5 = 0.75, which also proves that the default
        // is readable.
        animator.SetFloat("Blend", animator.GetFloat("Blend") + 0.5f);
        Host.Step();

        Assert.Equal(expected, animator.CurrentState.Name);
        Assert.Equal((true, 2, 0.75f), (animator.GetBool("Moving"), animator.GetInteger("Pose"), animator.GetFloat("Blend")));
    }

    [Fact]
    public void A_reset_trigger_does_not_fire_and_an_unknown_parameter_is_reported()
    {
        var animator = CreateFade();
        animator.SetTrigger("FadeIn");
        animator.ResetTrigger("FadeIn");
        // FadeIn is declared as a trigger, so setting it as a bool must only log a warning and not
        // start the fade.
        animator.SetBool("FadeIn", true);
        animator.SetTrigger("Missing");
        Host.Step(3);

        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Contains("Animator on 'cover' has no Bool parameter \"FadeIn\"", Host.Logs.Messages(LogLevel.Warning));
        Assert.Contains("Animator on 'cover' has no Trigger parameter \"Missing\"", Host.Logs.Messages(LogLevel.Warning));
    }

    /// <summary>Idle (looping) --FadeIn--&gt; Fading (0.5 s) --exit time--&gt; Idle; each state writes what it applies.</summary>
    private Animator CreateFade()
    {
        var controller = new AnimatorController().AddParameter("FadeIn", AnimatorParameterType.Trigger);
        var idle = controller.AddState("Idle", 1f, loop: true, apply: (_, t) => _applied.Add($"Idle {t}"));
        var fading = controller.AddState("Fading", 0.5f, apply: (_, t) => _applied.Add($"Fading {t}"));
        idle.AddTransition(fading).When("FadeIn");
        // Has no parameter condition; the end of the fade alone leads back to Idle.
        fading.AddTransition(idle).AfterExitTime();
        var animator = new GameObject("cover").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
