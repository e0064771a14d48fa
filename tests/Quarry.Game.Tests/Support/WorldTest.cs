using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Game.Tests.Support;

/// <summary>A headless host with an empty scene "Test" loaded; disposed after each test.</summary>
[Collection("Engine")]
public abstract class WorldTest : IDisposable
{
    /// <param name="options">The host's options (services, frame step); none: the defaults.</param>
    protected WorldTest(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(new SceneCatalog().Add("Test", _ => { }).Add("Next", _ => { }), options);
        Host.LoadScene("Test");
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
