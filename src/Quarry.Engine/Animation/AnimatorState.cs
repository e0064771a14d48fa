using Quarry.Engine.Core;

namespace Quarry.Engine.Animation;

/// <summary>
/// One state of a controller: a clip of <see cref="Length"/> seconds, looping or not, and its outgoing
/// transitions in the order they are tested. <see cref="Apply"/> drives the visuals: it is called with the
/// animator's object and the clip position from 0 to 1 each time the animator steps.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, float length, bool loop, Action<GameObject, float>? apply)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
        Apply = apply;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public Action<GameObject, float>? Apply { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The transitions as the animator's step reads them.</summary>
    internal List<AnimatorTransition> TransitionList => _transitions;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        _transitions.Add(transition);
        return transition;
    }
}
