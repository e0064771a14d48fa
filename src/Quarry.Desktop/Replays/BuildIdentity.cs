using System.Reflection;
using System.Security.Cryptography;

namespace Quarry.Desktop.Replays;

/// <summary>What a replay records of the build and tuning that played it, and the warning when they differ from this run's.</summary>
public static class BuildIdentity
{
    public const string TuningFile = "LevelDesign.json";

    public static string Version { get; } =
        typeof(BuildIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(BuildIdentity).Assembly.GetName().Version?.ToString()
        ?? string.Empty;

    /// <summary>The SHA-256 of the tuning file in <paramref name="contentDirectory"/>, in hex; "none" when it cannot be read.</summary>
    public static string TuningHash(string contentDirectory)
    {
        try
        {
            return Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(contentDirectory, TuningFile))));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "none";
        }
    }

    /// <summary>The one warning for a replay recorded by another build or with another tuning; none when both agree.</summary>
    public static string? Mismatch(ReplayHeader header, string tuningHash)
    {
        ArgumentNullException.ThrowIfNull(header);
        var otherBuild = header.BuildVersion != Version;
        var otherTuning = header.TuningHash != tuningHash;
        if (!otherBuild && !otherTuning)
        {
            return null;
        }

        var what = otherBuild && otherTuning ? $"build {header.BuildVersion} and another tuning"
            : otherBuild ? $"build {header.BuildVersion}" : "another tuning";
        return $"Warning: the replay was recorded by {what} (this is build {Version}); it may play differently";
    }
}
