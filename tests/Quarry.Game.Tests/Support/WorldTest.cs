using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Game.Tests.Support;

/// <summary>A headless host with an empty scene "Test" loaded; disposed after each test.</summary>
[Collection("Engine")]
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        Host = new HeadlessHost(new SceneCatalog().Add("Test", _ => { }).Add("Next", _ => { }));
        Host.LoadScene("Test");
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
