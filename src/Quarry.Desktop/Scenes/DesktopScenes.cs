using Quarry.Engine.Scenes;
using Quarry.Game;

namespace Quarry.Desktop.Scenes;

/// <summary>
/// The scenes the executable can start: the game's own (through <see cref="GameScenes"/>) and the engine
/// showcase. Without a scene asked for, the game's start scene runs, or the showcase while the game has none.
/// </summary>
public static class DesktopScenes
{
    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        GameScenes.AddTo(catalog);
        catalog.Add(EngineShowcase.SceneName, EngineShowcase.Build);
        return catalog;
    }

    public static string DefaultStartScene(SceneCatalog catalog) =>
        GameScenes.StartScene is { } start && catalog.Contains(start) ? start : EngineShowcase.SceneName;
}
