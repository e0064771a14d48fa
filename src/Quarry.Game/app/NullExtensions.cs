namespace OrvUL.Extensions;

/// <summary>Plain reference tests against null (no engine liveness test).</summary>
public static class NullExtensions
{
    public static bool IsNull(this object? x) => x is null;

    public static bool IsNotNull(this object? x) => x is not null;
}
