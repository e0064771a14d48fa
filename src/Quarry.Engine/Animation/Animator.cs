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
    private float[] _values = [];
    private AnimatorState? _state;
    private float _stateTime;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _values = new float[value?.ParameterCount ?? 0];
            for (var i = 0; i < _values.Length; i++)
            {
                _values[i] = value!.DefaultValue(i);
            }

            EnterDefaultState();
        }
    }

    /// <summary>Playback speed factor (1 = normal, 0 = frozen).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorStateInfo CurrentState => _state is null
        ? default
        : new AnimatorStateInfo(_state.Name, NormalizedTime, _state.Length, _state.Loop);

    private float NormalizedTime => _state is null ? 0f : _state.Length > 0f ? _stateTime / _state.Length : 1f;

    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0f;

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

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
        _values = (float[])_values.Clone();
    }

    protected internal override void Update() => Step(GameTime.DeltaTime * Speed);

    internal void Step(float delta)
    {
        if (_state is null)
        {
            return;
        }

        _stateTime += delta;
        var transition = FindTransition(_controller!.AnyStateTransitions, anyState: true) ?? FindTransition(_state.Transitions, anyState: false);
        if (transition is not null)
        {
            ConsumeTriggers(transition);
            _state = transition.Destination;
            _stateTime = 0f;
        }

        ApplyState();
    }

    private AnimatorTransition? FindTransition(IReadOnlyList<AnimatorTransition> transitions, bool anyState)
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

            if (ConditionsHold(transition))
            {
                return transition;
            }
        }

        return null;
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!_controller!.TryGetParameter(condition.Parameter, out var index, out _) || !condition.Holds(_values[index]))
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (_controller!.TryGetParameter(condition.Parameter, out var index, out var type) && type == AnimatorParameterType.Trigger)
            {
                _values[index] = 0f;
            }
        }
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

    private void Write(string name, AnimatorParameterType type, float value)
    {
        if (Find(name, type) is { } index)
        {
            _values[index] = value;
        }
    }

    private float Read(string name, AnimatorParameterType type) => Find(name, type) is { } index ? _values[index] : 0f;

    private int? Find(string name, AnimatorParameterType type)
    {
        if (_controller is not null && _controller.TryGetParameter(name, out var index, out var actual) && actual == type)
        {
            return index;
        }

        Log.Warning($"Animator on '{(IsRemoved ? "(removed)" : GameObject.Name)}' has no {type} parameter \"{name}\"");
        return null;
    }
}
