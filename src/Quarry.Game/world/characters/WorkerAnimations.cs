/*
 * Drives the look of characters through one lazily built, shared animator controller. Each looping
 * state hands its character and a time t to a pose method, which turns t into a few offsets,
 * mostly through Wave, and passes them to Pose. Pose writes every moving part from fixed rest
 * values on each call, so nothing accumulates and no leftover of the previous state survives a
 * transition.
 */
using System.Numerics;
using Quarry.Engine.Animation;
using Quarry.Engine.Core;

/// <summary>
/// The characters' animator: one state per <see cref="WorkerAnimIndex"/>, entered when its bool parameter is set,
/// each posing the model procedurally: idle breathes, running bobs and swings the limbs, holding lifts the carried
/// stack high with the arms up behind, working swings a pickaxe.
/// </summary>
public static class WorkerAnimations
{
    /// <summary>The bool parameter names, in <see cref="WorkerAnimIndex"/> order.</summary>
    public static readonly IReadOnlyList<string> BoolParameters = ["Run", "Working", "HoldIdle", "HoldRun", "Idle"];

    /// <summary>How much higher the stack rides while holding.</summary>
    public const float HOLD_LIFT = 0.22f;

    /// <summary>
    /// RUN and HOLDRUN share this length, so the stride keeps its pace when a runner picks
    /// something up.
    /// </summary>
    private const float RUN_CYCLE = 0.45f;
    private const float BREATH_CYCLE = 2.4f;
    private const float SWING_CYCLE = 0.8f;

    private static AnimatorController? _controller;

    /// <summary>The one controller every character shares.</summary>
    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController();
        foreach (var name in BoolParameters)
        {
            controller.AddParameter(name, AnimatorParameterType.Bool);
        }

        AddState(controller, WorkerAnimIndex.IDLE, BREATH_CYCLE, PoseIdle);
        AddState(controller, WorkerAnimIndex.RUN, RUN_CYCLE, PoseRun);
        AddState(controller, WorkerAnimIndex.WORKING, SWING_CYCLE, PoseWorking);
        AddState(controller, WorkerAnimIndex.HOLDIDLE, BREATH_CYCLE, PoseHoldIdle);
        AddState(controller, WorkerAnimIndex.HOLDRUN, RUN_CYCLE, PoseHoldRun);
        return controller;
    }

    private static void AddState(AnimatorController controller, WorkerAnimIndex index, float length, Action<GameObject, float> pose)
    {
        // The enum value is the index into BoolParameters: HOLDRUN = 3 gives "HoldRun". Reordering
        // only one of them would tie a pose to the wrong parameter.
        var name = BoolParameters[(int)index];
        var state = controller.AddState(name, length, loop: true, apply: pose);
        controller.AddAnyStateTransition(state).When(name);
    }

    private static void PoseIdle(GameObject character, float t)
    {
        var breath = Wave(t);
        Pose(character, bob: 0f, breath * 0.03f, armSwing: 4f * breath, armLift: 0f, legSwing: 0f, stackLift: 0f, swing: null);
    }

    private static void PoseRun(GameObject character, float t)
    {
        var stride = Wave(t);
        // The absolute value makes the body rise twice per cycle, once per step: at t = 0.25 and t
        // = 0.75 the bob is 0.09 while the legs are at opposite extremes.
        Pose(character, bob: 0.09f * MathF.Abs(stride), 0f, armSwing: 40f * stride, armLift: 0f, legSwing: 40f * stride, stackLift: 0f, swing: null);
    }

    private static void PoseHoldIdle(GameObject character, float t)
    {
        var breath = Wave(t);
        Pose(character, bob: 0f, breath * 0.03f, armSwing: 0f, armLift: -150f, legSwing: 0f, stackLift: HOLD_LIFT + (0.02f * breath), swing: null);
    }

    private static void PoseHoldRun(GameObject character, float t)
    {
        var stride = Wave(t);
        var bob = 0.07f * MathF.Abs(stride);
        // The stack hangs from the root, not from the model, so the bob must be added here too or
        // the load would not rise with the body; it rides between 0.22 and 0.29.
        Pose(character, bob, 0f, armSwing: 6f * stride, armLift: -150f, legSwing: 35f * stride, stackLift: HOLD_LIFT + bob, swing: null);
    }

    private static void PoseWorking(GameObject character, float t)
    {
        // Goes from 170 at t = 0 down to 60 at t = 0.5 and back to 170 at t = 1; the squared sine
        // is flat at both ends, so the loop has no jerk.
        var swing = 170f - (110f * MathF.Pow(MathF.Sin(MathF.PI * t), 2f));
        Pose(character, bob: 0f, 0f, armSwing: 0f, armLift: 0f, legSwing: 0f, stackLift: 0f, swing: swing);
    }

    /// <summary>Places every moving part. <paramref name="swing"/> is the working arm's angle, none while not working.</summary>
    private static void Pose(GameObject character, float bob, float breath, float armSwing, float armLift, float legSwing, float stackLift, float? swing)
    {
        var root = character.Transform;
        var model = root.GetChild(CharacterModels.MODEL);
        model.LocalPosition = new Vector3(0f, bob, 0f);
        model.GetChild(CharacterModels.BODY).LocalScale = CharacterModels.BodySize * new Vector3(1f, 1f + breath, 1f);
        // Subtracting here and adding on the right swings the arms oppositely, each in step with
        // the other side's leg. The exact comparison with zero works because callers pass literal
        // lifts.
        model.GetChild(CharacterModels.ARM_LEFT).LocalEulerAngles = new Vector3(armLift - armSwing, 0f, armLift == 0f ? 0f : -12f);
        var armRight = model.GetChild(CharacterModels.ARM_RIGHT);
        // A given swing replaces both lift and arm swing on this arm.
        armRight.LocalEulerAngles = new Vector3(swing ?? (armLift + armSwing), 0f, armLift == 0f ? 0f : 12f);
        // Zero scale hides the tool in every pose but working.
        armRight.GetChild(CharacterModels.TOOL).LocalScale = swing is null ? Vector3.Zero : Vector3.One;
        model.GetChild(CharacterModels.LEG_LEFT).LocalEulerAngles = new Vector3(legSwing, 0f, 0f);
        model.GetChild(CharacterModels.LEG_RIGHT).LocalEulerAngles = new Vector3(-legSwing, 0f, 0f);
        root.GetChild(CharacterModels.STACK).LocalPosition = CharacterModels.StackRest + new Vector3(0f, stackLift, 0f);
    }

    /// <summary>
    /// One full sine cycle as t runs from 0 to 1, starting and ending at 0, so looped poses join
    /// smoothly.
    /// </summary>
    private static float Wave(float t) => MathF.Sin(2f * MathF.PI * t);
}
