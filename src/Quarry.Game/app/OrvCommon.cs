using OrvUL.Behaviour;
using Quarry.Engine.Core;
using Quarry.Engine.App;

/// <summary>
/// The persistent hub on the root object of the scene "Common": it keeps the managers alive for the whole
/// run, holds the app data record and reports when start-up has finished.
/// </summary>
public sealed partial class OrvCommon : BehaviourBase
{
    public const string APP_DATA_KEY = "app_data_dev";

    static OrvCommon() => StaticResets.Register(static () =>
    {
        Inst = null;
        _isInitNotification = false;
    });

    /// <summary>The one live instance, or none before the common scene's root is created.</summary>
    public static OrvCommon? Inst { get; private set; }

    /// <summary>The app data record.</summary>
    public OrvAppData AppData { get; private set; } = new();

    /// <summary>Start-up has finished.</summary>
    public bool Initialized { get; private set; }

    protected override void Awake()
    {
        if (Inst.IsAlive())
        {
            Destroy(GameObject);
            return;
        }

        Inst = this;
        Initialized = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Inst, this))
        {
            Inst = null;
        }
    }
}
