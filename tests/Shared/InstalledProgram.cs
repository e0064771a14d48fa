namespace Quarry.Tests.Shared;

/// <summary>Finds a program on PATH, so a test that needs one can say it is missing instead of failing.</summary>
public static class InstalledProgram
{
    /// <summary>The program's full path, or none.</summary>
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
