using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

namespace Quarry.Game.Scenes;

/// <summary>
/// The scene "Common": the hub with its server-time component, the managers it waits for, and the top canvas
/// with the scene-change covers, the loading indicator and the system message. Everything in it survives
/// scene changes.
/// </summary>
public static class CommonScene
{
    /// <summary>Above every game canvas, below the ad overlays and the system message.</summary>
    public const int COVER_SORT_ORDER = 30000;

    public static void Build(Scene scene)
    {
        var root = new GameObject(OrvAppDefine.SceneName.Common);
        root.AddComponent<NTP>();
        var common = root.AddComponent<OrvCommon>();
        common._dontDestroyOnLoads.Add(root);

        Manager<SoundManager>(common);
        Manager<TimeManager>(common);
        var hooks = new CommonAdHooks();
        Manager<AdsManager>(common).Presentation = hooks;
        AdIntManager.Analytics = hooks;
        Manager<AnalyticsManager>(common);
        var loading = Manager<LoadingManager>(common);

        var canvas = UiBuilder.Canvas("CommonCanvas", sortOrder: COVER_SORT_ORDER);
        common._dontDestroyOnLoads.Add(canvas.GameObject);
        var fade = FadeCover.Build(canvas, "Fade", Color.FromHex("#1B1B24"));
        loading._fadeObject = fade.GameObject;
        loading._fadeAnimator = fade.GameObject.GetComponent<Quarry.Engine.Animation.Animator>();
        var logo = FadeCover.Build(canvas, "FadeLogo", LaunchLogo.Background);
        LaunchLogo.Dress(logo);
        logo.GameObject.SetActive(false);
        loading._fadeLogoObject = logo.GameObject;
        loading._fadeLogoAnimator = logo.GameObject.GetComponent<Quarry.Engine.Animation.Animator>();
        loading._loadingObject = LoadingIndicator.Build(canvas);

        SystemMessageBuilder.Build(root.Transform);
    }

    private static T Manager<T>(OrvCommon common)
        where T : Behaviour, new()
    {
        var manager = new GameObject(typeof(T).Name);
        common._dontDestroyOnLoads.Add(manager);
        return manager.AddComponent<T>();
    }
}
