using System.Diagnostics.CodeAnalysis;
using EngineLog = Quarry.Engine.Logging.Log;
using System.Collections;
using OrvUL.Behaviour;
using OrvUL.Utils;
using Quarry.Engine.Animation;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Routines;

namespace OrvUL.Manager;

/// <summary>
/// Changes scenes behind a full-screen fade in two halves: <see cref="BeginChangeScene"/> covers the screen and
/// loads the next scene, which ends the change with <see cref="EndChangeScene"/> once it has set itself up. The
/// first change after start-up (the launch) uses the logo cover and reports its timing.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class LoadingManager : SingletonBehaviour<LoadingManager>
{
    private const string FADE_IN = "FadeIn";
    private const string FADE_OUT = "FadeOut";
    private const float LAUNCH_LOADING_ICON_SECONDS = 5f;

    private static LoadingManager? _inst;

    public bool Initialized;

    /// <summary>Design time: the full-screen cover of ordinary scene changes, with its animator.</summary>
    public GameObject? _fadeObject;
    public Animator? _fadeAnimator;

    /// <summary>Design time: the logo cover of the launch change, with its animator.</summary>
    public GameObject? _fadeLogoObject;
    public Animator? _fadeLogoAnimator;

    /// <summary>Design time: the loading indicator.</summary>
    public GameObject? _loadingObject;

    /// <summary>The current change is the launch change.</summary>
    public bool IsAppLaunch;

    private bool _isLoading;
    private string _currName = OrvAppDefine.SceneName.Title;
    private string? _prevName;
    private float _execTimeSecond;
    private bool _isAppLaunchShowLoading;
    private SceneData _sceneData = new();

    static LoadingManager() => StaticResets.Register(static () => _inst = null);

    /// <summary>The manager in the loaded scenes; an error when there is none.</summary>
    public static new LoadingManager Inst
    {
        get
        {
            if (!_inst.IsAlive())
            {
                _inst = GameObject.FindObjectOfType<LoadingManager>(includeInactive: true);
            }

            return _inst ?? throw new InvalidOperationException("OrvLoadingManager is not exists!!");
        }
    }

    /// <summary>The registered instance, or none (unlike <see cref="Inst"/>, never an error).</summary>
    public static LoadingManager? Registered => SingletonBehaviour<LoadingManager>.Inst;

    public bool IsLoading => _isLoading;

    public string? PreviousName => _prevName;

    public string CurrentName => _currName;

    public void ShowLoading() => _loadingObject?.SetActive(true);

    public void HideLoading() => _loadingObject?.SetActive(false);

    /// <summary>The parameters of the last scene change.</summary>
    public Hashtable GetSceneParam() => _sceneData.GetParam();

    /// <summary>A routine that covers the screen and loads <paramref name="sceneName"/>; the load runs on the manager, so it outlives the caller.</summary>
    public IEnumerator BeginChangeScene(string sceneName, Hashtable? param, float fadeTime, bool isForce)
    {
        yield return StartRoutine(LoadScene(sceneName, param, fadeTime));
    }

    /// <summary>A routine that uncovers the screen after a change.</summary>
    public IEnumerator EndChangeScene(float fadeTime)
    {
        yield return StartRoutine(FadeOut(fadeTime));
    }

    protected override void Awake()
    {
        base.Awake();
        _fadeObject?.SetActive(false);
        _currName = OrvAppDefine.SceneName.Title;
        _sceneData = new SceneData();
        Initialized = true;
        _isLoading = false;
    }

    protected override void Update()
    {
        if (!_isLoading || !IsAppLaunch)
        {
            return;
        }

        _execTimeSecond += GameTime.DeltaTime;
        if (_execTimeSecond >= LAUNCH_LOADING_ICON_SECONDS && !_isAppLaunchShowLoading)
        {
            _isAppLaunchShowLoading = true;
            ShowLoading();
            AnalyticsManager.SendLogEvent("app_launch_show_loading_icon");
        }
    }

    private IEnumerator LoadScene(string sceneName, Hashtable? param, float fadeTime)
    {
        if (_isLoading)
        {
            yield break;
        }

        var scenes = Runtime.Scenes;
        if (!scenes.Catalog.Contains(sceneName))
        {
            EngineLog.Error($"Scene change to \"{sceneName}\" refused: {scenes.UnknownSceneMessage(sceneName)}");
            yield break;
        }

        _sceneData.Clear();
        _sceneData.SetParam(param);
        GameTime.TimeScale = 1f;
        yield return StartRoutine(FadeIn(fadeTime));
        Application.TargetFrameRate = 60;

        EngineLog.Debug("LoadScene " + OrvAppDefine.SceneName.Empty);
        var empty = scenes.LoadSceneAsync(OrvAppDefine.SceneName.Empty);
        yield return empty;
        yield return scenes.UnloadUnusedAssets();

        GC.Collect();
        EngineLog.Debug("LoadScene " + sceneName);
        var previous = _currName;
        _prevName = _currName;
        _currName = sceneName;
        var target = scenes.LoadSceneAsync(sceneName);
        yield return target;
        if (empty.Error is not null || target.Error is not null)
        {
            EngineLog.Error($"Scene change to \"{sceneName}\" failed: {empty.Error ?? target.Error}");
            _currName = previous;
            yield return StartRoutine(FadeOut(0f));
            yield break;
        }

        yield return scenes.UnloadUnusedAssets();
        SoundManager.Inst?.UnloadSoundDataAll();
    }

    private IEnumerator FadeIn(float fadeTime)
    {
        if (IsAppLaunch)
        {
            AnalyticsManager.SendLogEvent("app_launch_start_loading");
            _execTimeSecond = 0f;
            _isAppLaunchShowLoading = false;
            _fadeLogoObject?.SetActive(true);
            _fadeLogoAnimator?.SetTrigger(FADE_IN);
        }
        else
        {
            ShowLoading();
            _fadeObject?.SetActive(true);
            _fadeAnimator?.SetTrigger(FADE_IN);
        }

        _isLoading = true;
        yield return null;
        if (fadeTime > 0f)
        {
            if (_fadeAnimator is not null)
            {
                _fadeAnimator.Speed = 0.5f / fadeTime;
            }

            yield return new WaitSeconds(fadeTime);
        }
    }

    private IEnumerator FadeOut(float fadeTime)
    {
        if (IsAppLaunch)
        {
            AnalyticsManager.SendLogEvent(_isAppLaunchShowLoading ? "app_launch_end_loading_show_loading_icon" : "app_launch_end_loading_no_loading_icon");
            IsAppLaunch = false;
            HideLoading();
            _fadeLogoObject?.SetActive(true);
            _fadeLogoAnimator?.SetTrigger(FADE_OUT);
            yield return null;
            yield return new WaitSeconds(1f);
            _fadeLogoObject?.SetActive(false);
        }
        else
        {
            HideLoading();
            _fadeObject?.SetActive(true);
            _fadeAnimator?.SetTrigger(FADE_OUT);
            yield return null;
            yield return new WaitSeconds(fadeTime);
            _fadeObject?.SetActive(false);
        }

        _isLoading = false;
    }
}
