/*
 * Lets game code use preferences without holding a store: each member forwards to the PrefsSystem
 * of the runtime that is current at the moment of the call, and nothing is cached here.
 */
namespace Quarry.Engine.Storage;

/// <summary>Static view of the running engine's preference store (see <see cref="PrefsSystem"/>).</summary>
public static class GamePrefs
{
    /// <summary>
    /// Looked up again on every access, so calls follow a change of the current runtime.
    /// </summary>
    private static PrefsSystem Store => EngineRuntime.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="PrefsSystem.Saving"/>
    public static event Action? Saving
    {
        // The handler is attached to the current store itself, so removing it works only while
        // that same store is current.
        add => Store.Saving += value;
        remove => Store.Saving -= value;
    }

    /// <inheritdoc cref="PrefsSystem.Save"/>
    public static bool Save() => Store.Save();

    /// <inheritdoc cref="PrefsSystem.SaveInBackground"/>
    public static void SaveInBackground() => Store.SaveInBackground();
}
