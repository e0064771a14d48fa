using Quarry.Desktop.Scenes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Tests.Support;

/// <summary>Reads back, with a headless host, how many showcase launches a data folder's store holds.</summary>
public static class StoredLaunches
{
    public static int In(string dataDirectory)
    {
        using var reader = new HeadlessHost(new SceneCatalog().Add("Empty", _ => { }), new HeadlessHostOptions { DataDirectory = dataDirectory });
        return GamePrefs.GetInt(LaunchCounter.Key);
    }
}
