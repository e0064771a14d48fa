using Quarry.Engine.Scenes;

namespace Quarry.Game;

/// <summary>
/// The game's scenes, as a host sees them: <see cref="AddTo"/> puts every scene the game builds into a host's
/// catalog, and <see cref="StartScene"/> names the one to start with when none is asked for.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene a host starts when none is asked for; none while the game has no start scene of its own.</summary>
    public static string? StartScene => null;

    public static void AddTo(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(GalleryScene.SceneName, GalleryScene.Build);
    }
}
