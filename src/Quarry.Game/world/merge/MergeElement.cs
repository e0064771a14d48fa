using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>One element of the merge board: an integer value, shown as a number on a face coloured by the value.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class MergeElement : EngineBehaviour
{
    private static readonly Color[] _faces =
    [
        Color.FromHex("#8D99AE"), Color.FromHex("#2A9D8F"), Color.FromHex("#F77F00"), Color.FromHex("#7B5EA7"),
        Color.FromHex("#E63946"), Color.FromHex("#FFC83D"), Color.FromHex("#1D3557"),
    ];

    internal int _value = 1;

    /// <summary>Design time: the number and the face.</summary>
    internal Text? _label;
    internal Image? _face;

    public int Value => _value;

    public void Initialized(int initialValue)
    {
        _value = initialValue;
        Refresh();
    }

    public void Levelup()
    {
        _value++;
        Log.Debug("LevelUp:" + _value);
        Refresh();
    }

    public bool Merged(MergeElement other) => true;

    /// <summary>Levels up when <paramref name="other"/> holds the same value; otherwise the merge fails.</summary>
    public bool MergeLevelUpOnSameValues(MergeElement other)
    {
        if (other._value == _value)
        {
            Levelup();
            return true;
        }

        Log.Debug("FailMerge");
        return false;
    }

    public void Trashed() => EngineObject.Destroy(GameObject);

    protected override void Awake() => Refresh();

    private void Refresh()
    {
        if (_label is not null)
        {
            _label.Content = _value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (_face is not null)
        {
            _face.Color = _faces[(_value - 1) % _faces.Length];
        }
    }
}
