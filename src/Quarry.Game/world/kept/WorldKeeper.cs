using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Keeps the stage's world between runs: its <see cref="WorldRecord"/> is stored under <see cref="StoreKeys.WorldPrefix"/> + the stage id each
/// time the preference store begins a save (the autosave, a background save, going to the background, quit), so it
/// reaches the file with the coins and progress saved beside it; on the next run it is put back
/// (<see cref="WorldRestore"/>) over the first frames. Until that has ended, a save leaves the stored record alone.
/// A damaged record, or one of a newer version, is not read (one warning): the stage then starts from its other
/// stored values, and the next save replaces the record.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time fields of the scene follow the game's field style")]
public sealed class WorldKeeper : EngineBehaviour
{
    /// <summary>Frames the restore waits, at most, for the objects its entries name.</summary>
    public const int RESTORE_FRAMES = 30;

    /// <summary>Design time: the roots of what is kept (the stage and the player).</summary>
    public List<Transform> _roots = [];

    private readonly WorldSnapshot _snapshot = new();
    private readonly Action _onSaving;
    private WorldRestore? _restore;
    private int _restoreFrames;
    private string _key = StoreKeys.WorldPrefix;
    private bool _listening;

    public WorldKeeper() => _onSaving = Keep;

    /// <summary>The store key of this stage's record.</summary>
    public string Key => _key;

    /// <summary>The restore of the stored world is still under way.</summary>
    public bool IsRestoring => _restore is not null;

    /// <summary>Writes the world as it stands now under <see cref="Key"/> (in the store's memory); nothing while restoring.</summary>
    public void Keep()
    {
        if (_restore is not null)
        {
            return;
        }

        var record = _snapshot.Take(_roots);
        OrvUL.Utils.Prefs.SetData(_key, ref record);
    }

    protected override void Start()
    {
        _key = StoreKeys.WorldPrefix + GamePrefs.GetInt(StoreKeys.StageID, 1);
        if (Read() is { } record)
        {
            _restore = new WorldRestore(record);
        }

        GamePrefs.Saving += _onSaving;
        _listening = true;
    }

    protected override void Update()
    {
        if (_restore is null)
        {
            return;
        }

        _restore.Step(_roots);
        if (_restore.IsDone || ++_restoreFrames >= RESTORE_FRAMES)
        {
            _restore = null;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            GamePrefs.Saving -= _onSaving;
            _listening = false;
        }
    }

    private WorldRecord? Read()
    {
        if (!GamePrefs.HasKey(_key))
        {
            return null;
        }

        // A record that is not readable is reported by the typed-record reader itself.
        var record = OrvUL.Utils.Prefs.Load<WorldRecord>(_key);
        if (record is null)
        {
            return null;
        }

        if (record.Version is < 1 or > WorldRecord.CURRENT_VERSION)
        {
            Log.Warning($"The world record \"{_key}\" is of version {record.Version}, which this build does not read (it reads {WorldRecord.CURRENT_VERSION}); the stage starts from its other stored values");
            return null;
        }

        return record;
    }
}
