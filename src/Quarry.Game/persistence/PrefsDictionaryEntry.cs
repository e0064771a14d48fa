using System.Xml.Serialization;

namespace OrvUL.Utils;

/// <summary>One pair of a dictionary stored as record text: the dictionary is kept as a list of these, each an "Item" element.</summary>
[XmlType("Item")]
public sealed class PrefsDictionaryEntry<TKey, TValue>
{
    public TKey Key = default!;

    public TValue Value = default!;
}
