using OrvUL.Manager;

namespace OrvUL.Utils;

/// <summary>
/// A game record that queues itself for writing (<see cref="Enqueue"/>) and is written by the
/// <see cref="SaveLoadManager"/> at the end of the frame. Derived records say how their values go into the
/// preference store and come back (<see cref="SetData"/>, <see cref="LoadData"/>).
/// </summary>
public abstract class GameData : Operator, SaveLoadManager.IGameData
{
    private bool _isInput;

    /// <summary>The record is in the save queue.</summary>
    public virtual bool IsInput => _isInput;

    /// <summary>Queues the record once; a second call before the queue is written does nothing.</summary>
    public void Enqueue()
    {
        if (!_isInput)
        {
            SaveLoadManager.AddSaveData(this);
            _isInput = true;
        }
    }

    /// <summary>Writes the values now; the record stays in the queue if it was there.</summary>
    public void SetSave()
    {
        SetData();
        _isInput = false;
    }

    void SaveLoadManager.IGameData.Save()
    {
        SetData();
        _isInput = false;
    }

    /// <summary>Writes the values, saves the store to disk and leaves the queue.</summary>
    public void SavePrefs()
    {
        SetData();
        Prefs.Save();
        SaveLoadManager.Release(this);
        _isInput = false;
    }

    /// <summary>Writes this record's values into the preference store.</summary>
    public abstract void SetData();

    /// <summary>Reads this record's values back from the preference store.</summary>
    public abstract void LoadData();

    /// <summary>The save manager gave up on writing this record: a later change may queue it again.</summary>
    internal void ClearInput() => _isInput = false;

    protected static void SetPrefs<T>(string name, ref T instance) => Prefs.SetData(name, ref instance);

    protected static void SetPrefs<T>(string name, ref List<T>? list) => Prefs.SetData(name, ref list);

    protected static void SetPrefs<T>(string name, ref T[]? array) => Prefs.SetData(name, ref array);

    protected static T? LoadPrefs<T>(string name, ref T? instance) => Prefs.Load(name, ref instance);

    protected static List<T> LoadPrefs<T>(string name, ref List<T>? list) => Prefs.Load(name, ref list);

    protected static T[]? LoadPrefs<T>(string name, ref T[]? array) => Prefs.Load(name, ref array);

    protected static void DeletePrefs(string name) => Prefs.Delete(name);

    protected static bool Check(string name) => Prefs.Check(name);
}
