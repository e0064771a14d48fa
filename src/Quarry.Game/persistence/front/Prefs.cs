/// <summary>Short front end of <see cref="OrvUL.Utils.Prefs"/> whose writes go to disk at once.</summary>
public static class Prefs
{
    /// <summary>Stores the record text of <paramref name="instance"/> and saves the store to disk.</summary>
    public static void Save<T>(string name, T instance)
    {
        OrvUL.Utils.Prefs.SetData(name, ref instance);
        OrvUL.Utils.Prefs.Save();
    }

    public static T? Load<T>(string name) => OrvUL.Utils.Prefs.Load<T>(name);

    /// <summary>Deletes the key, present or not, and saves the store.</summary>
    public static void DeleteKey(string name)
    {
        Quarry.Engine.Storage.GamePrefs.DeleteKey(name);
        OrvUL.Utils.Prefs.Save();
    }

    public static bool HasKey(string name) => OrvUL.Utils.Prefs.Check(name);
}
