namespace Quarry.Engine.Animation;

/// <summary>
/// A move to <see cref="Destination"/> when every condition holds and, with an exit time, once the current
/// state's normalised time has reached <see cref="ExitTime"/>. Transitions are instant.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];
    private int[] _parameterIndices = [];
    private AnimatorController? _indexedBy;
    private int _indexedParameterCount = -1;

    internal AnimatorTransition(AnimatorState destination)
    {
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>The conditions as the animator's step reads them (a list, not an interface, on the frame's path).</summary>
    internal List<AnimatorCondition> ConditionList => _conditions;

    /// <summary>None: the transition may fire at any time in the state.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Adds a condition on a trigger or a true bool.</summary>
    public AnimatorTransition When(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Waits until the state's normalised time reaches <paramref name="normalizedTime"/> (1 = its end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>
    /// The controller's index of each condition's parameter, -1 for one it does not declare. Looked up again only
    /// when the conditions, the controller or its parameters changed, so a step compares numbers, not names.
    /// </summary>
    internal int[] ParameterIndices(AnimatorController controller)
    {
        if (_indexedBy != controller || _indexedParameterCount != controller.ParameterCount || _parameterIndices.Length != _conditions.Count)
        {
            var indices = new int[_conditions.Count];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = controller.TryGetParameter(_conditions[i].Parameter, out var index, out _) ? index : -1;
            }

            (_parameterIndices, _indexedBy, _indexedParameterCount) = (indices, controller, controller.ParameterCount);
        }

        return _parameterIndices;
    }
}
