using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// One box in a slot of the box row: empty, reserved for a piling in progress (counted as filled, rocks still
/// hidden), or filled (rocks shown). Only a filled box that is not reserved can be carried away, so the stone
/// being piled makes exactly one box.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class PileBox : EngineBehaviour
{
    /// <summary>Design time: the rocks shown inside a filled box.</summary>
    public GameObject _rocks = null!;

    private bool _isFilled;
    private bool _isReserved;

    /// <summary>The box holds a stone, or is reserved for the one being piled.</summary>
    public bool IsFilled
    {
        get => _isFilled;
        set => _isFilled = value;
    }

    /// <summary>Taken by a piling that has not finished yet: neither empty for another piling nor ready to carry.</summary>
    public bool IsReserved => _isReserved;

    /// <summary>Filled and not waiting for its piling to finish: a character may carry it away.</summary>
    public bool IsReadyToCarry => _isFilled && !_isReserved;

    /// <summary>Holds the box for the piling that chose it: filled at once, rocks hidden until <see cref="Fill"/>.</summary>
    public void Reserve()
    {
        _isFilled = true;
        _isReserved = true;
    }

    public void Fill()
    {
        _isFilled = true;
        _isReserved = false;
        _rocks.SetActive(true);
    }

    public void Empty()
    {
        _isFilled = false;
        _isReserved = false;
        _rocks.SetActive(false);
    }

    protected override void Start() => Empty();
}
