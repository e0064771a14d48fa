using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

/// <summary>A data folder that outlives the hosts started on it, so a test can quit and start the game again.</summary>
[Collection("Engine")]
public abstract class StoreTest : IDisposable
{
    private readonly TempFolder _folder = new();

    protected string DataDirectory => _folder.Path;

    protected string StorePath => Path.Combine(DataDirectory, PrefsSystem.FileName);

    /// <summary>A headless run of the engine on this data folder.</summary>
    protected HeadlessHost Start() => new(new SceneCatalog(), new HeadlessHostOptions { DataDirectory = DataDirectory });

    /// <summary>What is on disk now, read by a second store on the same folder.</summary>
    protected PrefsSystem ReadBack() => new(DataDirectory);

    public void Dispose()
    {
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
