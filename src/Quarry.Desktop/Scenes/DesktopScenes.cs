using Quarry.Engine.Scenes;

namespace Quarry.Desktop.Scenes;

/// <summary>
/// The scenes the executable can start: the engine showcase plus every contributed catalog (the game adds
/// its own scenes here). The first preferred scene present is started when none is asked for.
/// </summary>
public static class DesktopScenes
{
    /// <summary>Start scenes in order of preference.</summary>
    public static readonly IReadOnlyList<string> PreferredStartScenes = ["AppLaunch", EngineShowcase.SceneName];

    /// <summary>Each contribution adds its scenes to the catalog.</summary>
    public static readonly IReadOnlyList<Action<SceneCatalog>> Contributions =
    [
        catalog => catalog.Add(EngineShowcase.SceneName, EngineShowcase.Build),
    ];

    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        foreach (var contribute in Contributions)
        {
            contribute(catalog);
        }

        return catalog;
    }

    public static string DefaultStartScene(SceneCatalog catalog) =>
        PreferredStartScenes.FirstOrDefault(catalog.Contains) ?? catalog.Names.First();
}
