using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Tests.Support;

/// <summary>Reads back, with a headless host, what a data folder's store holds.</summary>
public static class StoredPrefs
{
    /// <summary>The number stored under <paramref name="key"/>; 0 when there is none.</summary>
    public static int Int(string dataDirectory, string key)
    {
        using var reader = new HeadlessHost(new SceneCatalog().Add("Empty", _ => { }), new HeadlessHostOptions { DataDirectory = dataDirectory });
        return GamePrefs.GetInt(key);
    }
}
