/*
 * Pairs a replaceable data record with this object cast to TSelf; SetData swaps the record and
 * leaves the typed view as it was.
 */
using System.Diagnostics.CodeAnalysis;

namespace OrvUL.Utils;

/// <summary>A plain object holding a data record and a typed view of itself.</summary>
public class IReference<TData, TSelf> : Operator
    where TData : class, new()
    where TSelf : class
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public TData? _ref;
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public TSelf? _this;

    public IReference()
    {
        // The cast yields null, without throwing, when the object's runtime type is not a TSelf.
        _this = this as TSelf;
    }

    public IReference(TData data)
        : this()
    {
        _ref = data;
    }

    public void SetData(TData data) => _ref = data;

    /// <summary>
    /// The new record is only returned; _ref changes only if the caller passes it to SetData.
    /// </summary>
    public TData CreateDataInst() => new();

    public TSelf? GetInst() => _this;

    public TData? GetData() => _ref;
}
