using System.Collections;
using OrvUL.Manager;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The launch scene's one component: once the common hub has started up, it changes to the game scene behind the logo fade.</summary>
public sealed class AppLaunch : EngineBehaviour
{
    private const float LAUNCH_FADE_SECONDS = 0.5f;

    protected override void Start() => StartRoutine(Launch());

    private IEnumerator Launch()
    {
        while (OrvCommon.Inst is null)
        {
            yield return null;
        }

        while (!OrvCommon.Inst.Initialized)
        {
            yield return null;
        }

        GameManager.SendLogEventSplash();
        GameManager.SendLogEventGameLoading("25");
        var loading = LoadingManager.Inst;
        loading.IsAppLaunch = true;
        StartRoutine(loading.BeginChangeScene(OrvAppDefine.SceneName.MainGame, null, LAUNCH_FADE_SECONDS, false));
    }
}
