using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Engine.Storage;

namespace OrvUL.Utils;

/// <summary>
/// Typed records in the preference store: a whole record (public fields and read-write properties), a list, an
/// array or a dictionary kept under one key as XML text. Setting an entry changes the store in memory only;
/// <see cref="Save"/> writes the store to disk. An entry that cannot be read back is treated as absent, with a
/// warning naming the key.
/// </summary>
public static class Prefs
{
    /// <summary>Root element of a stored dictionary, which is kept as a list of <see cref="PrefsDictionaryEntry{TKey, TValue}"/>.</summary>
    private const string DictionaryRoot = "Dictionary";

    /// <summary>Stores the record text of <paramref name="instance"/> as a <typeparamref name="T"/> under <paramref name="name"/> (not saved to disk).</summary>
    public static void SetData<T>(string name, ref T instance) => Store(name, typeof(T), instance);

    public static void SetData<T>(string name, ref List<T>? list) => Store(name, typeof(List<T>), list);

    public static void SetData<T>(string name, ref T[]? array) => Store(name, typeof(T[]), array);

    /// <summary>Stores the dictionary as a list of key and value pairs, in its enumeration order.</summary>
    public static void SetData<TKey, TValue>(string name, ref Dictionary<TKey, TValue>? dictionary)
        where TKey : notnull
    {
        var entries = dictionary?.Select(static pair => new PrefsDictionaryEntry<TKey, TValue> { Key = pair.Key, Value = pair.Value }).ToList();
        GamePrefs.SetString(name, RecordText.Write(typeof(List<PrefsDictionaryEntry<TKey, TValue>>), entries, DictionaryRoot));
    }

    /// <summary>The record stored under <paramref name="name"/>; none when the key is absent or its text is not such a record.</summary>
    public static T? Load<T>(string name) => TryLoad(name, null, out T? value) ? value : default;

    /// <summary>Sets <paramref name="collection"/> to <see cref="Load{T}(string)"/> and returns it.</summary>
    public static T? Load<T>(string name, ref T? collection)
    {
        collection = Load<T>(name);
        return collection;
    }

    /// <summary>The stored list; a new empty list when the key is absent or unreadable. Also assigned to <paramref name="list"/>.</summary>
    public static List<T> Load<T>(string name, ref List<T>? list)
    {
        list = TryLoad(name, null, out List<T>? stored) && stored is not null ? stored : [];
        return list;
    }

    /// <summary>The stored array; none when the key is absent or unreadable. Also assigned to <paramref name="array"/>.</summary>
    public static T[]? Load<T>(string name, ref T[]? array)
    {
        array = TryLoad(name, null, out T[]? stored) ? stored : null;
        return array;
    }

    /// <summary>The stored dictionary (a later pair wins over an earlier one with the same key); a new empty one when the key is absent or unreadable.</summary>
    public static Dictionary<TKey, TValue> Load<TKey, TValue>(string name, ref Dictionary<TKey, TValue>? dictionary)
        where TKey : notnull
    {
        dictionary = [];
        if (TryLoad(name, DictionaryRoot, out List<PrefsDictionaryEntry<TKey, TValue>>? entries) && entries is not null)
        {
            foreach (var entry in entries)
            {
                if (entry.Key is not null)
                {
                    dictionary[entry.Key] = entry.Value;
                }
            }
        }

        return dictionary;
    }

    /// <summary>Writes the preference store to disk.</summary>
    public static bool Save() => GamePrefs.Save();

    /// <summary>Deletes the key and saves the store; nothing (no save) when the key is absent.</summary>
    public static void Delete(string name)
    {
        if (GamePrefs.HasKey(name))
        {
            GamePrefs.DeleteKey(name);
            GamePrefs.Save();
        }
    }

    public static bool Check(string name) => GamePrefs.HasKey(name);

    private static void Store(string name, Type type, object? value) => GamePrefs.SetString(name, RecordText.Write(type, value));

    private static bool TryLoad<TValue>(string name, string? root, out TValue? value)
    {
        value = default;
        if (!GamePrefs.HasKey(name))
        {
            return false;
        }

        if (!RecordText.TryRead(typeof(TValue), GamePrefs.GetString(name), root, out var read, out var reason))
        {
            EngineLog.Warning($"Prefs: the entry \"{name}\" is not a readable {typeof(TValue).Name} ({reason}); it is treated as absent");
            return false;
        }

        value = (TValue?)read;
        return true;
    }
}
