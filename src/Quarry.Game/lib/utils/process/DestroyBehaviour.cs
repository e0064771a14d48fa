using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Routines;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

/// <summary>Destroys its target, or its own object without one, a set delay after its first frame.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class DestroyBehaviour : EngineBehaviour
{
    internal GameObject? _target;

    internal float _delay;

    protected override void Start() => StartRoutine(DestroyLater(_target ?? GameObject));

    private IEnumerator DestroyLater(GameObject target)
    {
        yield return new WaitSeconds(_delay);
        EngineObject.Destroy(target);
    }
}
