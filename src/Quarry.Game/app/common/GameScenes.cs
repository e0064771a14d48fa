using Quarry.Engine.Scenes;
using Quarry.Game.Scenes;
using Quarry.Game.Scenes.Main;

namespace Quarry.Game;

/// <summary>
/// The game's scenes, as a host sees them: <see cref="AddTo"/> puts every scene the game builds into a host's
/// catalog, <see cref="StartScene"/> names the one to start with when none is asked for, and <see cref="Launch"/>
/// starts a first scene the way the game starts (the common scene beside every scene of the game's own).
/// </summary>
public static class GameScenes
{
    private static readonly string[] _names = [OrvAppDefine.SceneName.Common, OrvAppDefine.SceneName.AppLaunch, OrvAppDefine.SceneName.Empty, OrvAppDefine.SceneName.MainGame, GalleryScene.SceneName];

    /// <summary>The scene a host starts when none is asked for: the launch, which changes to the game behind its fade.</summary>
    public static string? StartScene => OrvAppDefine.SceneName.AppLaunch;

    public static void AddTo(SceneCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Add(OrvAppDefine.SceneName.Common, CommonScene.Build);
        catalog.Add(OrvAppDefine.SceneName.AppLaunch, AppLaunchScene.Build);
        catalog.Add(OrvAppDefine.SceneName.Empty, static _ => { });
        catalog.Add(OrvAppDefine.SceneName.MainGame, MainGameScene.Build);
        catalog.Add(GalleryScene.SceneName, GalleryScene.Build);
    }

    /// <summary>Loads <paramref name="firstScene"/>; a scene of the game's own brings the common scene with it.</summary>
    public static void Launch(SceneSystem scenes, string firstScene)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (Array.IndexOf(_names, firstScene) >= 0)
        {
            StartHook.Launch(scenes, firstScene);
        }
        else
        {
            scenes.LoadScene(firstScene);
        }
    }
}
