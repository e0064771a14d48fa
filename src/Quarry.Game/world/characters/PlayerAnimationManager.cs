using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Animation;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Drives a character's animator through three lists of parameter names; the bool list follows <see cref="WorkerAnimIndex"/>.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class PlayerAnimationManager : EngineBehaviour
{
    /// <summary>Design time: the character's animator.</summary>
    public Animator _animator = null!;

    /// <summary>Design time: entry i is the bool parameter that selects animation state i.</summary>
    public List<string> _animBoolParametorName = [];

    public List<string> _animIntParametorName = [];

    public List<string> _animFloatParametorName = [];

    /// <summary>Sets every listed bool, in order, to whether its index is <paramref name="transitAnimIndex"/>.</summary>
    public void ForceTransitionByBool(int transitAnimIndex)
    {
        for (var i = 0; i < _animBoolParametorName.Count; i++)
        {
            _animator.SetBool(_animBoolParametorName[i], i == transitAnimIndex);
        }
    }

    public void SetAnimatorBoolParamsValue(int index, bool value) => _animator.SetBool(_animBoolParametorName[index], value);

    public void SetAnimatorIntParamsValue(int index, int value) => _animator.SetInteger(_animIntParametorName[index], value);

    public void SetAnimatorFloatParamsValue(int index, float value) => _animator.SetFloat(_animFloatParametorName[index], value);
}
