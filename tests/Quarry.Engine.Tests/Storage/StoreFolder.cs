using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Storage;

/// <summary>A data folder that outlives the hosts started on it, so a test can quit and start the game again.</summary>
public sealed class StoreFolder : IDisposable
{
    private readonly TempFolder _folder = new();

    public string Path => _folder.Path;

    public string StorePath => System.IO.Path.Combine(Path, PreferenceStore.FileName);

    /// <summary>A headless run of the engine on this data folder.</summary>
    public HeadlessHost Start() => new(new SceneCatalog(), new HeadlessHostOptions { DataDirectory = Path });

    /// <summary>What is on disk now, read by a second store on the same folder.</summary>
    public PreferenceStore ReadBack() => new(Path);

    public void Dispose() => _folder.Dispose();
}
