using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using EnginePrefs = Quarry.Engine.Storage.Prefs;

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

        Log.Debug("Prefs Loaded");
    }

    /// <summary>Writes every element and saves the store to disk.</summary>
    public void Save()
    {
        foreach (var element in Elements)
        {
            element.SetValue();
        }

        EnginePrefs.Save();
        Log.Debug("Prefs Saved.");
    }
}
