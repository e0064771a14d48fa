namespace Quarry.Tests.Shared;

/// <summary>The checkout the tests run from: the nearest folder above the test binaries that holds Quarry.sln.</summary>
internal static class RepositoryFolder
{
    public static string Root()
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
