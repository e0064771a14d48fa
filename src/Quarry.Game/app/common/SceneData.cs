using System.Collections;

namespace OrvUL.Utils;

/// <summary>The parameters one scene hands to the next: a table of arbitrary keys and values.</summary>
public class SceneData
{
    private readonly Hashtable _param = [];

    /// <summary>Merges <paramref name="param"/> in (none: nothing); an existing key is overwritten.</summary>
    public void SetParam(Hashtable? param)
    {
        if (param is null)
        {
            return;
        }

        foreach (DictionaryEntry entry in param)
        {
            _param[entry.Key] = entry.Value;
        }
    }

    public Hashtable GetParam() => _param;

    public void Clear() => _param.Clear();
}
