namespace Quarry.Game.Tests.Layout;

/// <summary>The game project's C# files as written, by path relative to the project folder ('/' separated).</summary>
internal static class GameSources
{
    public static IReadOnlyDictionary<string, string> Read()
    {
        var project = Path.Combine(RepositoryFolder.Root(), "src", "Quarry.Game");
        return Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(project, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .ToDictionary(path => path, path => File.ReadAllText(Path.Combine(project, path)));
    }
}
