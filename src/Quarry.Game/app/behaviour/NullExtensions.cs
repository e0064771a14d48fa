namespace OrvUL.Extensions;

/// <summary>
/// Plain reference tests against null, with no engine liveness test: a destroyed scene object or component is
/// not null here. Whether an engine object is gone is asked with <c>IsAlive()</c> (Quarry.Engine.Core), which
/// counts it as none from the moment its destruction, or its object's, or an ancestor's, is requested.
/// </summary>
public static class NullExtensions
{
    public static bool IsNull(this object? x) => x is null;

    public static bool IsNotNull(this object? x) => x is not null;
}
