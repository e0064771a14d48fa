using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Engine.Tests.Support;

/// <summary>A headless host with an empty scene "Test" loaded; disposed after each test.</summary>
[Collection("Engine")]
public abstract class EngineTest : IDisposable
{
    protected EngineTest(HeadlessHostOptions? options = null)
    {
        Catalog = new SceneCatalog().Add("Test", _ => { }).Add("Other", _ => { });
        Host = new HeadlessHost(Catalog, options);
        Host.LoadScene("Test");
    }

    protected SceneCatalog Catalog { get; }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
