/*
 * Asks a SpriteCache for paths that break the content rules or name nothing, and checks that each
 * lookup fails with a single warning. xUnit builds a new instance for every case, so each starts
 * with an empty cache and log. The log sink is registered process-wide and has to be removed again
 * in Dispose.
 */
using Quarry.Desktop.Ui;
using Quarry.Engine.Logging;

namespace Quarry.Desktop.Tests;

/// <summary>Sprites follow the content-path rule; a refused path never reaches the texture loader.</summary>
public sealed class SpriteCacheTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly MemoryLogSink _logs = new();
    private readonly SpriteCache _sprites;
    private readonly string _outsideFile;

    public SpriteCacheTests()
    {
        var content = Path.Combine(_root.Path, "content");
        Directory.CreateDirectory(Path.Combine(content, "Texts"));
        // Lies beside the content folder and not in it, so a path that reaches it has left the
        // content.
        _outsideFile = Path.Combine(_root.Path, "secret.txt");
        File.WriteAllText(_outsideFile, "not content");
        _sprites = new SpriteCache(content);
        Log.AddSink(_logs);
    }

    public static TheoryData<string, string> BadSprites()
    {
        // An image without a sprite ("") is plain colour by design, not a bad path.
        var cases = BadContentPaths.Cases(path => path.Length > 0);
        cases.Add("Sprites/none", "Resource \"Sprites/none\" was not found in the content folder");
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadSprites))]
    public void ABadSpritePathIsDrawnInColourAndReportedOnceNamingThePath(string path, string reason)
    {
        // The outside file's path exists only once the instance does, so the static case data
        // cannot hold it and it is filled in here.
        path = BadContentPaths.Expand(path, _outsideFile);

        Assert.False(_sprites.TryGet(path, out _));
        // The second lookup is there for the count below: it must fail again without a second
        // warning.
        Assert.False(_sprites.TryGet(path, out _));

        var warning = Assert.Single(_logs.Messages(LogLevel.Warning), m => m.StartsWith($"Sprite \"{path}\"", StringComparison.Ordinal));
        Assert.Contains(reason, warning, StringComparison.Ordinal);
        Assert.Contains(BadContentPaths.Naming(path), warning, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // Comes first so that nothing is logged to this test's sink while the rest is torn down.
        Log.RemoveSink(_logs);
        _sprites.Dispose();
        _root.Dispose();
    }
}
