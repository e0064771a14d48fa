using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;

namespace Quarry.Game.Scenes;

/// <summary>What runs once when the game starts: the first scene, then the scene "Common" beside it, unless the first scene is "Common" itself.</summary>
public static class StartHook
{
    public static void Launch(SceneSystem scenes, string firstScene)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.LoadScene(firstScene);
        if (scenes.ActiveScene?.Name != OrvAppDefine.SceneName.Common)
        {
            Log.Debug("Load Common-Scene.");
            scenes.LoadScene(OrvAppDefine.SceneName.Common, LoadSceneMode.Additive);
        }
    }
}
