using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

namespace OrvUL.Utils;

/// <summary>A design-time list of preference keys with typed values, read or written all at once.</summary>
public sealed class PrefsCustomizer : DesignAsset
{
    public PrefsKeyElement[] Elements = [];

    public void Load()
    {
        foreach (var element in Elements)
        {
            element.LoadValue();
        }

        EngineLog.Debug("Prefs Loaded");
    }

    /// <summary>Writes every element and saves the store to disk.</summary>
    public void Save()
    {
        foreach (var element in Elements)
        {
            element.SetValue();
        }

        GamePrefs.Save();
        EngineLog.Debug("Prefs Saved.");
    }
}
