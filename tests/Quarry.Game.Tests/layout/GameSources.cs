namespace Quarry.Game.Tests.Layout;

/// <summary>The game project's C# files as written, by path relative to the project folder ('/' separated).</summary>
internal static class GameSources
{
    public static IReadOnlyDictionary<string, string> Read()
    {
        var project = Path.Combine(RepositoryRoot(), "src", "Quarry.Game");
        return Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(project, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .ToDictionary(path => path, path => File.ReadAllText(Path.Combine(project, path)));
    }

    private static string RepositoryRoot()
    {
        for (var folder = AppContext.BaseDirectory; folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(Path.Combine(folder, "Quarry.sln")))
            {
                return folder;
            }
        }

        throw new InvalidOperationException($"no Quarry.sln above {AppContext.BaseDirectory}");
    }
}
