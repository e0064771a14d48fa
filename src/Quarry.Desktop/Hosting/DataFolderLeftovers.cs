namespace Quarry.Desktop.Hosting;

/// <summary>
/// What a start killed part way leaves in the data folder, removed by the next start once it holds the folder's
/// lock: the probe files of the writability check (<see cref="UsableFolder"/>) and empty records of the start's
/// compiled methods (<see cref="StartupJitProfile"/>), which the runtime would otherwise keep renewing as they are.
/// </summary>
public static class DataFolderLeftovers
{
    public static void Clean(string dataDirectory)
    {
        foreach (var probe in Directory.EnumerateFiles(dataDirectory, UsableFolder.ProbePrefix + "*"))
        {
            Remove(probe);
        }

        foreach (var profile in Directory.EnumerateFiles(dataDirectory, "*" + StartupJitProfile.Extension))
        {
            if (new FileInfo(profile).Length == 0)
            {
                Remove(profile);
            }
        }
    }

    private static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed costs nothing but its place; the next start tries again.
        }
    }
}
