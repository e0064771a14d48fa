using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Ui;

/// <summary>The gallery scene loaded in a headless host, to be clicked through like a person would.</summary>
[Collection("Engine")]
public abstract class GalleryTest : IDisposable
{
    protected GalleryTest()
    {
        var catalog = new SceneCatalog();
        GameScenes.AddTo(catalog);
        Host = new HeadlessHost(catalog);
        Host.LoadScene(GalleryScene.SceneName);
        Host.Step(2);
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Clicks the middle of the named object.</summary>
    protected void Click(string name) => Pointer.Click(Host, GameObject.Find(name)!.GetComponent<RectTransform>()!);
}
