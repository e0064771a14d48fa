/*
 * Exercises the static GameResources calls against the small content folder that ContentFixture
 * writes to disk for each test. The good cases check what a path resolves to and that the error
 * log stays empty. The bad ones add their own rows to those of BadContentPaths and expect an empty
 * result plus a logged error instead of an exception. The last test follows an asset from the
 * cache to the garbage collector through a weak reference, so its helpers must keep strong
 * references out of the test's own frame.
 */
using System.Runtime.CompilerServices;
using Quarry.Engine.Logging;
using Quarry.Engine.Resources;

namespace Quarry.Engine.Tests.Resources;

public sealed class ResourceSystemTests : ContentFixture
{
    [Theory]
    [InlineData("Texts/welcome.txt")]
    [InlineData("Texts/welcome")]
    [InlineData("Texts\\welcome.txt")]
    [InlineData("./Texts//welcome.txt")]
    public void A_text_asset_loads_by_path_and_comes_from_the_cache_the_second_time(string path)
    {
        var asset = GameResources.Load<TextAsset>(path);

        Assert.NotNull(asset);
        Assert.Equal(WelcomeText, asset.Text);
        // The fixture writes the three bytes EF BB BF ahead of the text. Bytes keeps them, hence
        // the 3, while Text comes without them.
        Assert.Equal(3 + System.Text.Encoding.UTF8.GetByteCount(WelcomeText), asset.Bytes.Length);
        Assert.Equal("welcome", asset.Name);
        Assert.Same(asset, GameResources.Load<TextAsset>(path));
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_raw_file_resolves_to_its_full_path_inside_the_content_folder()
    {
        Assert.Equal(Path.Combine(ContentDirectory, "Sprites", "coin.png"), GameResources.ResolvePath("Sprites/coin"));
    }

    public static TheoryData<string, string> BadPaths()
    {
        var cases = BadContentPaths.Cases();
        cases.Add("Texts/missing.txt", "Resource \"Texts/missing.txt\" was not found in the content folder");
        // Without an extension the name matches two files, and the lookup refuses to pick one.
        cases.Add("Sprites/gem", "Resource \"Sprites/gem\" is ambiguous: gem.jpg, gem.png");
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_bad_path_gives_none_and_an_error_line_naming_it(string path, string error)
    {
        // The case lists are static and built without a fixture instance, so the outside file's
        // path can only go in here.
        path = BadContentPaths.Expand(path, OutsideFile);

        Assert.Null(GameResources.Load<TextAsset>(path));
        Assert.Null(GameResources.LoadJson<Dictionary<string, int>>(path));
        Assert.Null(GameResources.ResolvePath(path));

        var messages = Host.Logs.Messages(LogLevel.Error);
        // One error for each of the three calls above.
        Assert.Equal(3, messages.Count);
        Assert.All(messages, m => Assert.Contains(error, m, StringComparison.Ordinal));
        Assert.All(messages, m => Assert.Contains(BadContentPaths.Naming(path), m, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Sprites")]
    [InlineData("./Sprites/")]
    [InlineData("Sprites\\")]
    public void Files_in_a_folder_are_listed_as_content_paths_in_name_order(string folder)
    {
        // The fixture creates gem.png before gem.jpg, so a listing in creation order would fail
        // here.
        Assert.Equal(["Sprites/coin.png", "Sprites/gem.jpg", "Sprites/gem.png"], GameResources.FilesIn(folder));
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    public static TheoryData<string, string> BadFolders()
    {
        var cases = BadContentPaths.Cases();
        cases.Add("Missing", "Resource folder \"Missing\" was not found in the content folder");
        // An existing file asked for as a folder counts as not found.
        cases.Add("Texts/welcome.txt", "Resource folder \"Texts/welcome.txt\" was not found in the content folder");
        return cases;
    }

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_bad_or_missing_folder_lists_nothing_with_an_error_line_naming_it(string folder, string error)
    {
        folder = BadContentPaths.Expand(folder, OutsideFile);

        Assert.Empty(GameResources.FilesIn(folder));

        var message = Assert.Single(Host.Logs.Messages(LogLevel.Error));
        Assert.Contains(error, message, StringComparison.Ordinal);
        Assert.Contains(BadContentPaths.Naming(folder), message, StringComparison.Ordinal);
    }

    [Fact]
    public void Releasing_unused_assets_drops_only_the_assets_nothing_references()
    {
        var kept = GameResources.Load<TextAsset>("Texts/welcome.txt");
        var forgotten = LoadAndForget("Sprites/coin.png");

        Collect();
        Assert.True(IsAlive(forgotten), "the cache holds assets until a release");

        // The release is only queued here and done during the step, so the collection has to come
        // after both. The later read of kept holds its reference all the way through, which is why
        // that asset survives.
        Host.Runtime.Scenes.UnloadUnusedAssets();
        Host.Step();
        Collect();

        Assert.False(IsAlive(forgotten));
        Assert.Same(kept, GameResources.Load<TextAsset>("Texts/welcome.txt"));
        Assert.NotNull(GameResources.Load<TextAsset>("Sprites/coin.png"));
    }

    /// <summary>
    /// The strong reference lives in this frame alone. Inlined into the test, it could stay in a
    /// hidden local and keep the asset alive past the release.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<TextAsset> LoadAndForget(string path) => new(GameResources.Load<TextAsset>(path)!);

    /// <summary>Asks in a frame of its own, so no hidden local of the test keeps the asset alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference<TextAsset> asset) => asset.TryGetTarget(out _);

    /// <summary>
    /// The second pass reclaims what was still held for a finalizer during the first.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
