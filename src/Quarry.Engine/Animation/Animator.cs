using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;

namespace Quarry.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object. Each update it advances the current state by the
/// scaled frame time × <see cref="Speed"/>, fires the first transition whose conditions hold (consuming the
/// triggers it tests), and calls the state's apply callback with the clip position. Becoming enabled starts
/// again from the default state; parameter values are kept. Unknown parameter names are logged as warnings.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private AnimatorParameters? _parameters;
    private AnimatorState? _state;
    private float _stateTime;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _parameters = new AnimatorParameters(value, this);
            EnterDefaultState();
        }
    }

    /// <summary>Playback speed factor (1 = normal, 0 = frozen).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state; without a controller, a state named "" at time 0.</summary>
    public AnimatorStateInfo CurrentState => _state is null
        ? new AnimatorStateInfo("", 0f, 0f, false)
        : new AnimatorStateInfo(_state.Name, NormalizedTime, _state.Length, _state.Loop);

    private AnimatorParameters Params => _parameters ??= new AnimatorParameters(null, this);

    private float NormalizedTime => _state is null ? 0f : _state.Length > 0f ? _stateTime / _state.Length : 1f;

    public void SetTrigger(string name) => Params.Write(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Params.Write(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Params.Write(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Params.Read(name, AnimatorParameterType.Bool) != 0f;

    public void SetInteger(string name, int value) => Params.Write(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Params.Read(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Params.Write(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Params.Read(name, AnimatorParameterType.Float);

    /// <summary>Jumps to a state (by name or full path) at its start.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{Name}' has no state \"{stateName}\"");
            return;
        }

        Enter(state);
    }

    protected internal override void OnEnable() => EnterDefaultState();

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _parameters = _parameters?.CopyFor(this);
    }

    protected internal override void Update() => Step(GameTime.DeltaTime * Speed);

    internal void Step(float delta)
    {
        if (_state is null)
        {
            return;
        }

        _stateTime += delta;
        var transition = FindTransition(_controller!.AnyStateTransitionList, anyState: true) ?? FindTransition(_state.TransitionList, anyState: false);
        if (transition is not null)
        {
            _parameters!.ConsumeTriggers(transition);
            _state = transition.Destination;
            _stateTime = 0f;
        }

        ApplyState();
    }

    private AnimatorTransition? FindTransition(List<AnimatorTransition> transitions, bool anyState)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (anyState && transition.Destination == _state)
            {
                continue;
            }

            if (transition.ExitTime is { } exit && NormalizedTime < exit)
            {
                continue;
            }

            if (_parameters!.Satisfy(transition))
            {
                return transition;
            }
        }

        return null;
    }

    private void EnterDefaultState()
    {
        if (_controller?.DefaultState is { } state)
        {
            Enter(state);
        }
        else
        {
            _state = null;
        }
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _stateTime = 0f;
        if (IsAwake)
        {
            ApplyState();
        }
    }

    private void ApplyState()
    {
        if (_state?.Apply is not { } apply)
        {
            return;
        }

        var t = NormalizedTime;
        apply(GameObject, _state.Loop ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f));
    }
}
