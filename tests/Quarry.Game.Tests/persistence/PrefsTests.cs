/*
 * Checks how records, lists, arrays and dictionaries are kept as XML text under GamePrefs keys.
 * OrvUL.Utils.Prefs does the conversion, OrvPrefsUtil offers the same forms, and the global Prefs
 * class is a front end that also writes to disk. Setting a value changes memory only until
 * something saves the store. Entries that are absent or unreadable come back as null, or as an
 * empty list or dictionary, and the unreadable ones also log a warning.
 */
using System.Xml.Linq;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Persistence;

public sealed class PrefsTests : WorldTest
{
    [Fact]
    public void A_record_is_stored_as_xml_named_after_its_type_and_comes_back_whole()
    {
        // The values are picked to strain the format: the title needs XML escaping, 1L << 40 does
        // not fit in an int, and 0.1f has no exact binary form.
        var record = new SampleRecord
        {
            Count = -3, Title = "a < b & \"c\"", Ratio = 0.1f, IsOn = true, Tier = Tier.Gold, Stamp = 1L << 40,
            Child = new SampleChild { Name = "kid" }, Scores = [1, 2], Label = "L",
        };

        OrvUL.Utils.Prefs.SetData("rec", ref record);

        var root = XDocument.Parse(GamePrefs.GetString("rec")).Root!;
        Assert.Equal("SampleRecord", root.Name.LocalName);
        Assert.Equal("http://www.w3.org/2001/XMLSchema-instance", root.GetNamespaceOfPrefix("xsi")?.NamespaceName);
        Assert.Equal("http://www.w3.org/2001/XMLSchema", root.GetNamespaceOfPrefix("xsd")?.NamespaceName);
        // Element names and their order are part of the stored format, so renaming a member
        // changes what earlier entries can be read into.
        Assert.Equal(["Count", "Title", "Ratio", "IsOn", "Tier", "Stamp", "Child", "Scores", "Label"], root.Elements().Select(e => e.Name.LocalName));
        // The text is the shortest one that gives the same float back; widening to double first
        // would write 0.10000000149011612.
        Assert.Equal("0.1", root.Element("Ratio")!.Value);
        Assert.Equal("Gold", root.Element("Tier")!.Value);
        // List items carry the XML schema name int, not the .NET name Int32.
        Assert.Equal(["int", "int"], root.Element("Scores")!.Elements().Select(e => e.Name.LocalName));

        var back = OrvUL.Utils.Prefs.Load<SampleRecord>("rec")!;
        Assert.Equal((-3, "a < b & \"c\"", 0.1f, true, Tier.Gold, 1L << 40, "kid", "L"), (back.Count, back.Title, back.Ratio, back.IsOn, back.Tier, back.Stamp, back.Child!.Name, back.Label));
        Assert.Equal([1, 2], back.Scores);
    }

    [Fact]
    public void A_member_holding_none_is_left_out_and_reads_back_as_none()
    {
        var record = new SampleRecord { Title = null, Child = null };
        OrvUL.Utils.Prefs.SetData("rec", ref record);

        var root = XDocument.Parse(GamePrefs.GetString("rec")).Root!;
        // Null is expressed by leaving the element out, so the reader must leave such a member at
        // null instead of failing.
        Assert.Null(root.Element("Title"));
        Assert.Null(root.Element("Child"));
        var back = OrvUL.Utils.Prefs.Load<SampleRecord>("rec")!;
        Assert.Null(back.Title);
        Assert.Null(back.Child);
    }

    [Fact]
    public void Lists_and_arrays_at_top_level_are_named_array_of_their_item_type()
    {
        List<string>? names = ["a", "b"];
        SampleChild[]? children = [new() { Name = "x" }];
        OrvUL.Utils.Prefs.SetData("names", ref names);
        OrvUL.Utils.Prefs.SetData("children", ref children);

        Assert.Equal("ArrayOfString", XDocument.Parse(GamePrefs.GetString("names")).Root!.Name.LocalName);
        var childRoot = XDocument.Parse(GamePrefs.GetString("children")).Root!;
        Assert.Equal("ArrayOfSampleChild", childRoot.Name.LocalName);
        Assert.Equal("SampleChild", childRoot.Elements().Single().Name.LocalName);

        List<string>? namesBack = null;
        SampleChild[]? childrenBack = null;
        // Load hands its result back twice, as the return value and through the ref argument, so
        // both are checked.
        Assert.Equal(["a", "b"], OrvUL.Utils.Prefs.Load("names", ref namesBack));
        Assert.Equal(["a", "b"], namesBack!);
        Assert.Equal("x", OrvUL.Utils.Prefs.Load("children", ref childrenBack)!.Single().Name);
    }

    [Fact]
    public void Absent_keys_give_none_for_records_and_arrays_and_an_empty_list_or_dictionary()
    {
        // The starting values are the opposite of the expected results: the record and array must
        // be overwritten with null, while the null list and dictionary must become empty
        // instances.
        SampleRecord? record = new();
        List<int>? list = null;
        int[]? array = [1];
        Dictionary<string, int>? dictionary = null;

        Assert.Null(OrvUL.Utils.Prefs.Load<SampleRecord>("missing"));
        Assert.Null(OrvUL.Utils.Prefs.Load("missing", ref record));
        Assert.Null(record);
        Assert.Empty(OrvUL.Utils.Prefs.Load("missing", ref list));
        Assert.NotNull(list);
        Assert.Null(OrvUL.Utils.Prefs.Load("missing", ref array));
        Assert.Null(array);
        Assert.Empty(OrvUL.Utils.Prefs.Load("missing", ref dictionary));
        Assert.NotNull(dictionary);
        // Absence is a normal state; only damaged entries warn.
        Assert.Empty(Host.Logs.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The samples include plain text, an item that is no number, an element left unclosed, and a
    /// well-formed record whose root does not fit a collection.
    /// </summary>
    public static TheoryData<string> DamagedTexts => new()
    {
        "not xml at all",
        "<ArrayOfInt><int>seven</int></ArrayOfInt>",
        "<ArrayOfInt><int>1</int>",
        "<SampleRecord><Count>1</Count></SampleRecord>",
        string.Empty,
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_entry_reads_as_absent_in_every_form_with_a_warning_naming_the_key(string text)
    {
        GamePrefs.SetString("bad", text);
        // The old contents must not survive a failed load, which is why list and array start with
        // a 9.
        List<int>? list = [9];
        int[]? array = [9];
        Dictionary<int, int>? dictionary = null;

        Assert.Empty(OrvUL.Utils.Prefs.Load("bad", ref list));
        Assert.Null(OrvUL.Utils.Prefs.Load("bad", ref array));
        Assert.Empty(OrvUL.Utils.Prefs.Load("bad", ref dictionary));
        // That one sample is a valid SampleRecord, so it is damaged only for the three collection
        // forms.
        if (!text.StartsWith("<SampleRecord>", StringComparison.Ordinal))
        {
            Assert.Null(OrvUL.Utils.Prefs.Load<SampleRecord>("bad"));
        }

        Assert.All(Host.Logs.Messages(LogLevel.Warning), w => Assert.Contains("\"bad\"", w));
        // The list, array and dictionary loads each fail for every sample, which gives at least
        // three warnings; the record load can add another.
        Assert.True(Host.Logs.Messages(LogLevel.Warning).Count >= 3);
    }

    [Fact]
    public void An_entry_stored_as_a_number_is_no_record()
    {
        // The store keeps the entry as an int, so there is no record text to read, and this counts
        // as damage rather than absence.
        GamePrefs.SetInt("number", 5);

        Assert.Null(OrvUL.Utils.Prefs.Load<SampleRecord>("number"));
        Assert.Single(Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Document_types_are_refused_so_stored_text_can_neither_expand_entities_nor_read_files()
    {
        // The file really exists, so a null result cannot be put down to a missing target.
        var outside = Path.Combine(Host.Runtime.Options.DataDirectory, "outside.txt");
        File.WriteAllText(outside, "leaked");
        GamePrefs.SetString("external", $"<!DOCTYPE SampleRecord [<!ENTITY x SYSTEM \"{new Uri(outside).AbsoluteUri}\">]><SampleRecord><Title>&x;</Title></SampleRecord>");
        // Entity b repeats a ten times, so expanding it would turn a few characters into a
        // hundred.
        GamePrefs.SetString("expanding", "<!DOCTYPE SampleRecord [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><SampleRecord><Title>&b;</Title></SampleRecord>");

        Assert.Null(OrvUL.Utils.Prefs.Load<SampleRecord>("external"));
        Assert.Null(OrvUL.Utils.Prefs.Load<SampleRecord>("expanding"));
        // Naming DTD in the warning ties the refusal to the document type itself, not to some
        // later parsing error.
        Assert.All(Host.Logs.Messages(LogLevel.Warning), w => Assert.Contains("DTD", w));
    }

    [Fact]
    public void A_dictionary_is_stored_as_xml_pairs_and_reads_back_only_as_the_types_asked_for()
    {
        Dictionary<string, int>? dictionary = new() { ["b"] = 2, ["a"] = 1 };
        OrvUL.Utils.Prefs.SetData("dict", ref dictionary);

        var root = XDocument.Parse(GamePrefs.GetString("dict")).Root!;
        Assert.Equal("Dictionary", root.Name.LocalName);
        Assert.Equal(["Item", "Item"], root.Elements().Select(e => e.Name.LocalName));
        // Pairs are written in the order in which the dictionary yields them, here b before a, and
        // are not sorted by key.
        Assert.Equal(["b", "a"], root.Elements().Select(e => e.Element("Key")!.Value));

        Dictionary<string, int>? back = null;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, OrvUL.Utils.Prefs.Load("dict", ref back));
        Dictionary<int, int>? wrongKeys = null;
        // The key "b" cannot be read as an int, so the whole dictionary comes back empty rather
        // than in part.
        Assert.Empty(OrvUL.Utils.Prefs.Load("dict", ref wrongKeys));
        // A single warning also shows that the correctly typed load before it logged none.
        Assert.Single(Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Stored_text_naming_another_type_does_not_build_it()
    {
        // The xsi:type attribute asks the reader for OtherRecord while the caller asks for
        // SampleRecord; the mismatch makes the entry unreadable instead of choosing the type.
        GamePrefs.SetString("rec", "<SampleRecord xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xsi:type=\"OtherRecord\"><Count>1</Count></SampleRecord>");

        Assert.Null(OrvUL.Utils.Prefs.Load<SampleRecord>("rec"));
    }

    [Fact]
    public void Setting_writes_memory_only_while_save_delete_and_the_front_end_save_reach_the_disk()
    {
        var record = new SampleRecord { Count = 1 };
        OrvUL.Utils.Prefs.SetData("rec", ref record);
        Assert.False(StoreOnDisk.Has(Host, "rec"));

        OrvUL.Utils.Prefs.Save();
        Assert.True(StoreOnDisk.Has(Host, "rec"));

        // The global:: prefix selects the front-end class without a namespace, which is separate
        // from OrvUL.Utils.Prefs. Its Save reaches the disk with no further call.
        global::Prefs.Save("front", new SampleChild { Name = "n" });
        Assert.Contains("<Name>n</Name>", StoreOnDisk.Text(Host, "front"));
        Assert.Equal("n", global::Prefs.Load<SampleChild>("front")!.Name);
        Assert.True(global::Prefs.HasKey("front"));
    }

    [Fact]
    public void Delete_of_an_absent_key_does_not_save_while_the_front_end_delete_always_does()
    {
        // This unsaved entry is a probe: a save writes the whole store, so the entry turns up on
        // disk as soon as any of the calls below saves.
        GamePrefs.SetInt("pending", 1);

        OrvUL.Utils.Prefs.Delete("absent");
        Assert.False(StoreOnDisk.Has(Host, "pending"));
        OrvPrefsUtil.Delete("absent");
        Assert.False(StoreOnDisk.Has(Host, "pending"));

        // The front end saves even though there was nothing to delete, and so carries the pending
        // entry to disk.
        global::Prefs.DeleteKey("absent");
        Assert.True(StoreOnDisk.Has(Host, "pending"));

        // The key exists this time, so the same Delete that skipped saving above now removes it
        // from memory and disk.
        OrvUL.Utils.Prefs.Delete("pending");
        Assert.False(OrvUL.Utils.Prefs.Check("pending"));
        Assert.False(StoreOnDisk.Has(Host, "pending"));
    }

    [Fact]
    public void The_framework_front_end_forwards_every_form()
    {
        var record = new SampleChild { Name = "r" };
        List<int>? list = [1];
        int[]? array = [2];
        Dictionary<int, string>? dictionary = new() { [3] = "c" };
        OrvPrefsUtil.Save("r", ref record);
        OrvPrefsUtil.Save("l", ref list);
        OrvPrefsUtil.Save("a", ref array);
        OrvPrefsUtil.Save("d", ref dictionary);

        SampleChild? recordBack = null;
        Assert.Equal("r", OrvPrefsUtil.Load<SampleChild>("r")!.Name);
        Assert.Equal("r", OrvPrefsUtil.Load("r", ref recordBack)!.Name);
        Assert.Equal([1], OrvPrefsUtil.Load("l", ref list));
        Assert.Equal([2], OrvPrefsUtil.Load("a", ref array)!);
        Assert.Equal("c", OrvPrefsUtil.Load("d", ref dictionary)[3]);
        Assert.True(OrvPrefsUtil.Check("d"));
    }
}
