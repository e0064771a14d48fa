using System.Text.Json;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The layers stay apart: the engine knows neither the windowing library nor the game, and the game does not
/// know the windowing library. Read from each project's restore record, which lists every project and package
/// it ends up with, those that come in through others included.
/// </summary>
public sealed class ProjectReferenceTests
{
    [Theory]
    [InlineData("Quarry.Engine", "Raylib-cs")]
    [InlineData("Quarry.Engine", "Quarry.Game")]
    [InlineData("Quarry.Engine", "Quarry.Platform")]
    [InlineData("Quarry.Engine", "Quarry.Desktop")]
    [InlineData("Quarry.Platform", "Raylib-cs")]
    [InlineData("Quarry.Platform", "Quarry.Game")]
    [InlineData("Quarry.Game", "Raylib-cs")]
    [InlineData("Quarry.Game", "Quarry.Desktop")]
    public void ALayerDoesNotReachWhatSitsAboveIt(string project, string forbidden) =>
        Assert.DoesNotContain(forbidden, Dependencies(project));

    [Fact]
    public void TheDesktopHostReachesTheGameAndTheWindowingLibrary() =>
        Assert.Superset(new HashSet<string> { "Quarry.Engine", "Quarry.Game", "Raylib-cs" }, Dependencies("Quarry.Desktop"));

    private static HashSet<string> Dependencies(string project)
    {
        var assets = Path.Combine(RepositoryFolder.Root(), "src", project, "obj", "project.assets.json");
        using var document = JsonDocument.Parse(File.ReadAllText(assets));
        return document.RootElement.GetProperty("libraries").EnumerateObject()
            .Select(library => library.Name.Split('/')[0])
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
    }
}
