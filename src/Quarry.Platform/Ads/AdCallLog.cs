using Quarry.Engine.Logging;

namespace Quarry.Platform.Ads;

/// <summary>The debug line each ad-mediation stand-in writes for every call made to it.</summary>
internal static class AdCallLog
{
    public static void Call(string implementation, string call) => Log.Debug($"{implementation}: {call}");

    /// <summary>How a placement argument reads in the log.</summary>
    public static string Placement(string? placementName) => string.IsNullOrEmpty(placementName) ? "the default placement" : $"placement \"{placementName}\"";
}
