/// <summary>The framework's front end of <see cref="OrvUL.Utils.Prefs"/>: every operation forwards unchanged.</summary>
public static class OrvPrefsUtil
{
    /// <summary>
    /// Static types pick the overload: a variable declared List&lt;int&gt; binds to the list
    /// version below, one declared IList&lt;int&gt; to this one. No Save call follows SetData,
    /// unlike in Prefs.Save, so a caller that needs the value on disk must save the store itself.
    /// </summary>
    public static void Save<T>(string name, ref T instance) => OrvUL.Utils.Prefs.SetData(name, ref instance);

    public static void Save<T>(string name, ref List<T>? list) => OrvUL.Utils.Prefs.SetData(name, ref list);

    public static void Save<T>(string name, ref T[]? array) => OrvUL.Utils.Prefs.SetData(name, ref array);

    public static void Save<TKey, TValue>(string name, ref Dictionary<TKey, TValue>? dictionary)
        where TKey : notnull => OrvUL.Utils.Prefs.SetData(name, ref dictionary);

    public static T? Load<T>(string name) => OrvUL.Utils.Prefs.Load<T>(name);

    public static T? Load<T>(string name, ref T? collection) => OrvUL.Utils.Prefs.Load(name, ref collection);

    /// <summary>
    /// The result is declared non-null, as for dictionaries, while the array and single-value loads
    /// may return null and need a check.
    /// </summary>
    public static List<T> Load<T>(string name, ref List<T>? list) => OrvUL.Utils.Prefs.Load(name, ref list);

    public static T[]? Load<T>(string name, ref T[]? array) => OrvUL.Utils.Prefs.Load(name, ref array);

    public static Dictionary<TKey, TValue> Load<TKey, TValue>(string name, ref Dictionary<TKey, TValue>? dictionary)
        where TKey : notnull => OrvUL.Utils.Prefs.Load(name, ref dictionary);

    /// <summary>
    /// Prefs.DeleteKey also saves the store afterwards; this one only forwards.
    /// </summary>
    public static void Delete(string name) => OrvUL.Utils.Prefs.Delete(name);

    public static bool Check(string name) => OrvUL.Utils.Prefs.Check(name);
}
