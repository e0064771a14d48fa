using Quarry.Engine;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;

namespace Quarry.Game.Scenes;

/// <summary>
/// What runs once when the game starts: the first scene, then the scene "Common" beside it, unless the first scene
/// is "Common" itself. The first scene is built at once and "Common" is queued in its first frame, so it loads at
/// the start of the second: the first scene's opening picture (the launch scene's title card) is on the screen
/// before the hub and its managers are built. Nothing in a first scene may expect the hub in its first frame.
/// </summary>
public static class StartHook
{
    public static void Launch(SceneSystem scenes, string firstScene)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.LoadScene(firstScene);
        if (scenes.ActiveScene?.Name != OrvAppDefine.SceneName.Common)
        {
            Log.Debug("Load Common-Scene.");
            QueueAfterFirstFrame(EngineRuntime.Current, scenes);
        }
    }

    /// <summary>At the end of the first frame, queues the load of "Common" for the next frame's scene-load phase.</summary>
    private static void QueueAfterFirstFrame(EngineRuntime runtime, SceneSystem scenes)
    {
        void QueueCommon()
        {
            runtime.RemoveEndOfFrameWork(QueueCommon);
            scenes.LoadSceneAsync(OrvAppDefine.SceneName.Common, LoadSceneMode.Additive);
        }

        runtime.AddEndOfFrameWork(QueueCommon);
    }
}
