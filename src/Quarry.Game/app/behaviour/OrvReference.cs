/*
 * Only forwards to the base constructors; the parameterless one leaves the record null until
 * SetData.
 */
using OrvUL.Utils;

/// <summary>The framework's data-reference base.</summary>
public class OrvReference<TData, TSelf> : IReference<TData, TSelf>
    where TData : class, new()
    where TSelf : class
{
    public OrvReference()
    {
    }

    public OrvReference(TData data)
        : base(data)
    {
    }
}
