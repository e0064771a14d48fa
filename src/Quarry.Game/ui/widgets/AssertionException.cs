namespace Brindle.BRUL.Utils;

/// <summary>A broken assumption of the calling code: what failed, and what to check.</summary>
public sealed class AssertionException(string message, string detail) : Exception($"{message} ({detail})")
{
    public string Detail { get; } = detail;
}
