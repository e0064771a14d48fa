using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Engine.Tests.Resources;

/// <summary>
/// A small content folder, with a file beside it (outside it) that no content path may reach,
/// and a headless host reading from it.
/// </summary>
[Collection("Engine")]
public abstract class ContentFixture : IDisposable
{
    protected const string WelcomeText = "こんにちは\nquarry";

    private readonly TempFolder _root = new();

    protected ContentFixture()
    {
        ContentDirectory = Path.Combine(_root.Path, "content");
        OutsideFile = _root.Write("secret.txt", "not content");
        Write("Texts/welcome.txt", [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(WelcomeText)]);
        Write("Sprites/coin.png", [0x89, 0x50, 0x4E, 0x47]);
        Write("Sprites/gem.png", [1]);
        Write("Sprites/gem.jpg", [2]);
        // Given with a trailing separator, as a command line often gives it.
        Host = new HeadlessHost(new SceneCatalog(), new HeadlessHostOptions { ContentDirectory = ContentDirectory + Path.DirectorySeparatorChar });
    }

    protected HeadlessHost Host { get; }

    protected string ContentDirectory { get; }

    protected string OutsideFile { get; }

    protected void Write(string path, byte[] bytes) => _root.Write(Path.Combine("content", path), bytes);

    protected void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Host.Dispose();
        _root.Dispose();
        GC.SuppressFinalize(this);
    }
}
