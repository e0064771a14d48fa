namespace Quarry.Engine.Hosting;

/// <summary>Finds the design-time content folder: next to the binaries, else up the folder tree.</summary>
public static class ContentLocator
{
    public const string FolderName = "content";

    public static string Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, FolderName);
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        return Path.Combine(AppContext.BaseDirectory, FolderName);
    }
}
