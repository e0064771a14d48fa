using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Tests.Shared;

/// <summary>A headless host with an empty scene "Test" loaded and a second empty scene to move to; disposed after each test.</summary>
[Collection(EngineCollection.Name)]
public abstract class HostTest : IDisposable
{
    public const string FirstScene = "Test";

    protected HostTest(HeadlessHostOptions? options = null, string secondScene = "Other")
    {
        Catalog = new SceneCatalog().Add(FirstScene, _ => { }).Add(secondScene, _ => { });
        Host = new HeadlessHost(Catalog, options);
        Host.LoadScene(FirstScene);
    }

    protected SceneCatalog Catalog { get; }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
