using System.Diagnostics.CodeAnalysis;
using System.Collections;
using OrvUL.Behaviour;
using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using Quarry.Platform.Analytics;
using UtilsPrefs = OrvUL.Utils.Prefs;

/// <summary>
/// The persistent hub on the root object of the scene "Common": it keeps the managers alive for the whole
/// run, waits for them to register, loads or creates the app data record, asks for the server time and then
/// reports that start-up has finished. In the game scene it counts play time, saves when the app goes to
/// the background and refreshes the time when it comes back.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed partial class OrvCommon : BehaviourBase
{
    public const string APP_DATA_KEY = "app_data_dev";
    private const float PLAY_TIME_EVENT_SECONDS = 30f;

    /// <summary>Design time: objects of the common scene that must survive scene changes.</summary>
    public List<GameObject> _dontDestroyOnLoads = [];

    private string _appDataKey = APP_DATA_KEY;
    private NTP? _ntp;
    private bool _isSaving;
    private float _elapsedTimeSecond;
    private int _elaspedCount;

    static OrvCommon() => StaticResets.Register(static () =>
    {
        Inst = null;
        _isInitNotification = false;
        _isInitAttribution = false;
    });

    /// <summary>The one live instance, or none before the common scene's root is created.</summary>
    public static OrvCommon? Inst { get; private set; }

    public TimeManager? TimeManager { get; private set; }

    public AdsManager? AdsManager { get; private set; }

    public LoadingManager? LoadingManager { get; private set; }

    public AnalyticsManager? AnalyticsManager { get; private set; }

    public ResourceManager? ResourceManager { get; private set; }

    public TimerManager? TimerManager { get; private set; }

    /// <summary>The app data record.</summary>
    public OrvAppData AppData { get; private set; } = new();

    /// <summary>Start-up has finished.</summary>
    public bool Initialized { get; private set; }

    /// <summary>A routine that waits until the hub exists and has finished its start-up.</summary>
    public static IEnumerator Init()
    {
        while (Inst is null)
        {
            yield return null;
        }

        while (!Inst.Initialized)
        {
            yield return null;
        }
    }

    public void SetAppDataKey() => _appDataKey = APP_DATA_KEY;

    /// <summary>Loads the stored record into <see cref="AppData"/>; false when there is none or it cannot be read.</summary>
    public bool AppDataExists()
    {
        if (!UtilsPrefs.Check(_appDataKey))
        {
            return false;
        }

        var stored = UtilsPrefs.Load<OrvAppData>(_appDataKey);
        if (stored is null)
        {
            return false;
        }

        AppData = stored;
        return true;
    }

    /// <summary>Stores the record and writes the store to disk; a save already under way is skipped.</summary>
    public void SaveAppData()
    {
        if (_isSaving)
        {
            Log.Debug("SaveAppData->[skip]now saving!!");
            return;
        }

        Log.Debug("SaveAppData->saving!!!");
        _isSaving = true;
        try
        {
            var data = AppData;
            UtilsPrefs.SetData(_appDataKey, ref data);
            if (!UtilsPrefs.Save())
            {
                Log.Error($"SaveAppData: \"{_appDataKey}\" was not written to disk; it stays in memory and the next save tries again");
            }
        }
        catch (Exception ex)
        {
            Log.Error($"SaveAppData: \"{_appDataKey}\" was not saved: {ex.Message}");
        }
        finally
        {
            _isSaving = false;
        }
    }

    public void DeleteAppData() => UtilsPrefs.Delete(_appDataKey);

    protected override void Awake()
    {
        GameManager.SendLogEventGameLoading("0");
        if (Inst.IsAlive())
        {
            Destroy(GameObject);
            return;
        }

        Inst = this;
        foreach (var keep in _dontDestroyOnLoads)
        {
            DontDestroyOnLoad(keep);
        }

        Initialized = false;
        _isSaving = false;
        _elapsedTimeSecond = 0f;
        InitializeAttribution(static () => Inst?.InitializeLocalNotification());
    }

    protected override void Start() => StartRoutine(StartUp());

    protected override void LateUpdate()
    {
        if (!IsInMainGame())
        {
            return;
        }

        _elapsedTimeSecond += GameTime.DeltaTime;
        if (_elapsedTimeSecond >= PLAY_TIME_EVENT_SECONDS)
        {
            _elapsedTimeSecond = 0f;
            _elaspedCount++;
            GameManager.SendLogEventPlayTime(_elaspedCount * (int)PLAY_TIME_EVENT_SECONDS);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!IsInMainGame())
        {
            return;
        }

        if (paused)
        {
            Log.Debug("バックグラウンドに行った");
            ReRegisterLocalNotification();
            OnSleepGame?.Invoke();
            SaveAppData();
            return;
        }

        Log.Debug("復帰した");
        ReRegisterLocalNotification();
        AttributionConnect();
        if (AdsManager.Inst is { } ads && ads.IsShowing())
        {
            Log.Debug("再生中");
            return;
        }

        if (!_ntp.IsAlive())
        {
            return;
        }

        _ntp!.GetTimestamp(OnResumeTimestamp);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Inst, this))
        {
            Inst = null;
        }
    }

    private bool IsInMainGame() =>
        Runtime.Scenes.ActiveScene?.Name == OrvAppDefine.SceneName.MainGame;

    /// <summary>The device's own clock in Unix seconds, for when the server gives no time.</summary>
    private static long DeviceUnixTime() => new DateTimeOffset(Quarry.Engine.Services.WallClock.UtcNow).ToUnixTimeSeconds();

    private static void OnResumeTimestamp(long? unixTime)
    {
        Log.Debug($"Resume timestamp: {(unixTime?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none")}");
        TimeManager.Inst?.SetCurrentTimeUnix(unixTime ?? DeviceUnixTime());
    }

    private IEnumerator StartUp()
    {
        Application.TargetFrameRate = 60;
        while (SoundManager.Inst is null)
        {
            yield return null;
        }

        while (TimeManager.Inst is null)
        {
            yield return null;
        }

        while (AdsManager.Inst is null)
        {
            yield return null;
        }

        while (OrvUL.Manager.LoadingManager.Registered is null)
        {
            yield return null;
        }

        while (AnalyticsManager.Inst is null)
        {
            yield return null;
        }

        TimeManager = TimeManager.Inst;
        AdsManager = AdsManager.Inst;
        LoadingManager = OrvUL.Manager.LoadingManager.Inst;
        AnalyticsManager = AnalyticsManager.Inst;
        ResourceManager = RequireComponent<ResourceManager>();
        RequireComponent<SaveLoadManager>();
        TimerManager = RequireComponent<TimerManager>();
        AttributionConnect();
        SetAppDataKey();
        if (!AppDataExists())
        {
            AppData = new OrvAppData();
            AppData.Initialize();
            SaveAppData();
        }

        _ntp = GetComponent<NTP>() ?? throw new InvalidOperationException("The common root has no NTP component");
        _ntp.GetTimestamp(OnStartTimestamp);
    }

    private void OnStartTimestamp(long? unixTime)
    {
        Log.Debug($"Start timestamp: {(unixTime?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none")}");
        AppData.LastLaunchTimeUnix = unixTime ?? DeviceUnixTime();
        TimeManager!.SetStartTimeUnix(AppData.LastLaunchTimeUnix);
        OrvUL.Manager.AnalyticsManager.SendLogEvent("test", new AnalyticsParameter("score", 12345));
        Initialized = true;
    }
}
