using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>One cell of the merge board: it holds at most one element, centred on it.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MergeGrid : EngineBehaviour, ITappable
{
    internal MergeElement? _element;

    public MergeElement? Element => _element;

    /// <summary>The cell's own object, for the drag to find the cell by.</summary>
    public GameObject Tapped() => GameObject;

    void ITappable.Tapped() => Tapped();

    /// <summary>Puts <paramref name="element"/> on an empty cell, or merges it into the held element of the same value.</summary>
    public bool SetElement(MergeElement element)
    {
        if (_element is null)
        {
            BindElement(element);
            return true;
        }

        return Merge(element, true);
    }

    public void BindElement(MergeElement? element)
    {
        if (element is null)
        {
            return;
        }

        _element = element;
        element.Transform.SetParent(Transform, false);
        element.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Levels up the held element and trashes <paramref name="otherElement"/>; with <paramref name="isLevelUpOnSameValues"/> only for equal values.</summary>
    public bool Merge(MergeElement otherElement, bool isLevelUpOnSameValues)
    {
        if (!isLevelUpOnSameValues)
        {
            _element!.Levelup();
        }
        else if (!_element!.MergeLevelUpOnSameValues(otherElement))
        {
            return false;
        }

        otherElement.Trashed();
        return true;
    }

    /// <summary>Moves the held element by <paramref name="delta"/> screen pixels.</summary>
    public void Move(Vector2 delta)
    {
        if (_element?.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition += delta / rect.PixelsPerUnit;
        }
    }

    public void LiftElement() => _element = null;

    public void ReturnElementPosOnDefalut()
    {
        if (_element?.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
    }
}
