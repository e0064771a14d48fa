/*
 * Pairs a data record, which stays null until a constructor or SetData supplies it, with a
 * reference to the object itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace OrvUL.Utils;

/// <summary>A plain object holding a data record and a typed view of itself.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public class IReference<TData, TSelf> : Operator
    where TData : class, new()
    where TSelf : class
{
    public TData? _ref;
    public TSelf? _this;

    public IReference()
    {
        // The constraint only asks for a class, so a subclass passing an unrelated TSelf gets null
        // here.
        _this = this as TSelf;
    }

    public IReference(TData data)
        : this()
    {
        _ref = data;
    }

    public void SetData(TData data) => _ref = data;

    public TData CreateDataInst() => new();

    public TSelf? GetInst() => _this;

    public TData? GetData() => _ref;
}
