using Quarry.Engine.Core;

namespace Quarry.Engine.Animation;

/// <summary>
/// A state machine built in code: parameters with their defaults, states (the first added is the default
/// state) and transitions. Transitions from any state are tested before the current state's own and never
/// lead back into the current state. One controller can be shared by many animators.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The layer name that prefixes full state paths ("Base Layer.Idle").</summary>
    public const string LayerName = "Base Layer";

    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<(string Name, AnimatorParameterType Type, float Default)> _parameters = [];

    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The any-state transitions as the animator's step reads them.</summary>
    internal List<AnimatorTransition> AnyStateTransitionList => _anyStateTransitions;

    internal int ParameterCount => _parameters.Count;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (!_parameterIndex.TryAdd(name, _parameters.Count))
        {
            throw new ArgumentException($"The animator parameter \"{name}\" is already defined", nameof(name));
        }

        _parameters.Add((name, type, type == AnimatorParameterType.Trigger ? 0f : defaultValue));
        return this;
    }

    public AnimatorState AddState(string name, float lengthSeconds, bool loop = false, Action<GameObject, float>? apply = null)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"The animator state \"{name}\" is already defined", nameof(name));
        }

        var state = new AnimatorState(name, lengthSeconds, loop, apply);
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>A state by its name or its full path ("Base Layer.Name").</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (AnimatorStateInfo.NameMatches(state.Name, name))
            {
                return state;
            }
        }

        return null;
    }

    internal bool TryGetParameter(string name, out int index, out AnimatorParameterType type)
    {
        // Callers pass the very strings they declared the parameters with, so a look at the references (a handful)
        // finds them without hashing; any other equal string is found by name.
        for (index = 0; index < _parameters.Count; index++)
        {
            if (ReferenceEquals(_parameters[index].Name, name))
            {
                type = _parameters[index].Type;
                return true;
            }
        }

        if (_parameterIndex.TryGetValue(name, out index))
        {
            type = _parameters[index].Type;
            return true;
        }

        type = default;
        return false;
    }

    internal float DefaultValue(int index) => _parameters[index].Default;
}
