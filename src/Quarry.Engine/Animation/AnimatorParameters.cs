/*
 * Stores each animator parameter, whatever its type, as one float in an array ordered by the
 * controller's parameter indices. Writes and reads by name go through a lookup that also checks
 * the type, while transition tests use indices cached in the transition. Testing changes no value;
 * triggers are cleared in a separate call, which the animator makes only for the transition it
 * takes.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Logging;

namespace Quarry.Engine.Animation;

/// <summary>The parameter values of one animator, laid out as its controller declares them.</summary>
internal sealed class AnimatorParameters
{
    private readonly AnimatorController? _controller;
    private readonly Component _owner;
    /// <summary>
    /// The length is fixed at construction, so declare the controller's parameters before giving it
    /// to an animator.
    /// </summary>
    private readonly float[] _values;

    public AnimatorParameters(AnimatorController? controller, Component owner)
        : this(controller, owner, new float[controller?.ParameterCount ?? 0])
    {
        // Without a controller the array is empty, so the loop never dereferences null.
        for (var i = 0; i < _values.Length; i++)
        {
            _values[i] = controller!.DefaultValue(i);
        }
    }

    private AnimatorParameters(AnimatorController? controller, Component owner, float[] values)
    {
        _controller = controller;
        _owner = owner;
        _values = values;
    }

    /// <summary>An independent copy of the values for a cloned animator.</summary>
    public AnimatorParameters CopyFor(Component owner) => new(_controller, owner, (float[])_values.Clone());

    public void Write(string name, AnimatorParameterType type, float value)
    {
        if (Find(name, type) is { } index)
        {
            _values[index] = value;
        }
    }

    public float Read(string name, AnimatorParameterType type) => Find(name, type) is { } index ? _values[index] : 0f;

    /// <summary>True when every condition of the transition holds; a condition on an undeclared parameter never does.</summary>
    public bool Satisfy(AnimatorTransition transition)
    {
        var conditions = transition.ConditionList;
        // With no conditions, only the exit time, which the animator checks beforehand, can hold
        // the transition back.
        if (conditions.Count == 0)
        {
            return true;
        }

        if (_controller is null)
        {
            return false;
        }

        var indices = transition.ParameterIndices(_controller);
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = indices[i];
            // The -1 of an undeclared parameter must be caught before it indexes the array.
            if (index < 0 || !conditions[i].Holds(_values[index]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Clears the triggers a fired transition tested.</summary>
    public void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            // The type check keeps a bool tested by the same transition at its value.
            if (_controller!.TryGetParameter(conditions[i].Parameter, out var index, out var type) && type == AnimatorParameterType.Trigger)
            {
                _values[index] = 0f;
            }
        }
    }

    private int? Find(string name, AnimatorParameterType type)
    {
        // Types must match exactly: SetBool on an Int parameter warns and writes nothing.
        if (_controller is not null && _controller.TryGetParameter(name, out var index, out var actual) && actual == type)
        {
            return index;
        }

        Log.Warning($"Animator on '{(_owner.IsRemoved ? "(removed)" : _owner.GameObject.Name)}' has no {type} parameter \"{name}\"");
        return null;
    }
}
