using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The row of box slots beside the pile point; the first child of each slot carries that slot's <see cref="PileBox"/>.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class BoxesPoint : EngineBehaviour
{
    /// <summary>Design time: the slots, in the order they are filled and emptied.</summary>
    public List<Transform> _points = [];

    /// <summary>The number of slots.</summary>
    public int Count => _points.Count;

    /// <summary>The box of slot <paramref name="index"/>; none when the slot has none.</summary>
    public PileBox? BoxAt(int index)
    {
        var slot = _points[index];
        return slot.ChildCount > 0 ? slot.GetChild(0).GetComponent<PileBox>() : null;
    }

    /// <summary>The first box, in slot order, that is neither filled nor reserved; none when every box is taken.</summary>
    public PileBox? GetEmptyBox()
    {
        for (var i = 0; i < _points.Count; i++)
        {
            if (BoxAt(i) is { IsFilled: false } box)
            {
                return box;
            }
        }

        return null;
    }

    /// <summary>The first box, in slot order, that is filled and ready to carry; a box still reserved for its piling is passed over.</summary>
    public PileBox? GetFilledBox()
    {
        for (var i = 0; i < _points.Count; i++)
        {
            if (BoxAt(i) is { IsReadyToCarry: true } box)
            {
                return box;
            }
        }

        return null;
    }

    /// <summary>The number of boxes ready to carry.</summary>
    public int FilledCount()
    {
        var count = 0;
        for (var i = 0; i < _points.Count; i++)
        {
            if (BoxAt(i) is { IsReadyToCarry: true })
            {
                count++;
            }
        }

        return count;
    }
}
