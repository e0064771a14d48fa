/*
 * Checks how text files are saved and read back by name under a folder chosen with ParentPathType.
 * The tests write through SaveToDeviceAsFile, then either read through LoadFromDeviceAsFile or
 * look straight at the disk, so encoding and placement are seen without relying on the reader.
 * Refused names are told apart from merely empty or missing ones by the errors gathered in
 * Host.Logs. The key-value parser works on plain strings and touches no file.
 */
using Quarry.Engine.Logging;
using static Brindle.BRUL.Utils.SimpleFileAdapter;

namespace Quarry.Game.Tests.Lib.Resources;

public sealed class SimpleFileAdapterTests : ResourcesTest
{
    [Fact]
    public void A_saved_file_is_utf8_with_a_byte_order_mark_and_reads_back()
    {
        SaveToDeviceAsFile("notes/today.txt", "käse = 1", ParentPathType.PersistentDataPath);

        var bytes = File.ReadAllBytes(Path.Combine(DataDirectory, "notes", "today.txt"));
        // These bytes are the UTF-8 byte order mark. The reader has to drop it, or the comparison
        // below would fail on an extra leading character.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        Assert.Equal("käse = 1", LoadFromDeviceAsFile("notes/today.txt", ParentPathType.PersistentDataPath));
        Assert.Null(LoadFromDeviceAsFile("notes/today.txt", ParentPathType.TemporaryCachePath));
    }

    [Fact]
    public void Saving_again_replaces_the_file_whole_and_leaves_no_temporary_files()
    {
        // The first text is the longer one, so overwriting without truncating would leave a tail
        // of a's behind "short".
        SaveToDeviceAsFile("state.txt", new string('a', 10_000), ParentPathType.PersistentDataPath);
        SaveToDeviceAsFile("state.txt", "short", ParentPathType.PersistentDataPath);

        Assert.Equal("short", LoadFromDeviceAsFile("state.txt", ParentPathType.PersistentDataPath));
        // The preferences database lives in the same folder and is left out of the comparison;
        // anything else beside state.txt fails the test.
        Assert.Equal(["state.txt"], Directory.GetFiles(DataDirectory).Select(Path.GetFileName).Where(n => n != "prefs.sqlite"));
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("notes/../../escape.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("{outside}")]
    [InlineData("\\escape.txt")]
    [InlineData("C:\\escape.txt")]
    [InlineData("C:escape.txt")]
    public void A_name_that_would_leave_the_folder_writes_and_reads_nothing_with_an_error(string fileName)
    {
        var outside = Path.Combine(Root, "escape.txt");
        // The file exists beforehand, so a read that escaped the folder would return "outside"
        // instead of null, and a write would change it.
        File.WriteAllText(outside, "outside");
        // An absolute path is known only at run time, so the attribute holds a marker for it;
        // names without the marker pass through unchanged.
        fileName = fileName.Replace("{outside}", outside, StringComparison.Ordinal);

        SaveToDeviceAsFile(fileName, "overwritten", ParentPathType.PersistentDataPath);

        Assert.Null(LoadFromDeviceAsFile(fileName, ParentPathType.PersistentDataPath));
        Assert.Equal("outside", File.ReadAllText(outside));
        Assert.Equal(2, Host.Logs.Messages(LogLevel.Error).Count(m => m.Contains(fileName, StringComparison.Ordinal)));
    }

    [Fact]
    public void Empty_names_and_missing_files_give_nothing()
    {
        SaveToDeviceAsFile(string.Empty, "x", ParentPathType.PersistentDataPath);

        Assert.Null(LoadFromDeviceAsFile(string.Empty, ParentPathType.PersistentDataPath));
        Assert.Null(LoadFromDeviceAsFile("missing.txt", ParentPathType.StreamingAssetsPath));
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void Folders_are_the_data_folder_cache_streaming_data_and_the_data_folder_again()
    {
        SaveToDeviceAsFile("d.txt", "d", ParentPathType.DataPath);
        SaveToDeviceAsFile("f.txt", "c", ParentPathType.TemporaryCachePath);
        SaveToDeviceAsFile("f.txt", "s", ParentPathType.StreamingAssetsPath);
        // An enum variable can hold any integer; 42 ends up in the data folder, as the fourth path
        // below shows.
        SaveToDeviceAsFile("f.txt", "p", (ParentPathType)42);

        Assert.Equal(
            ["d", "c", "s", "p"],
            new[] { Path.Combine(DataDirectory, "d.txt"), Path.Combine(DataDirectory, "cache", "f.txt"), Path.Combine(ContentDirectory, "StreamingAssets", "f.txt"), Path.Combine(DataDirectory, "f.txt") }
                .Select(File.ReadAllText));
        Assert.Equal("d", LoadFromDeviceAsFile("d.txt", ParentPathType.PersistentDataPath));
        Assert.False(File.Exists(Path.Combine(ContentDirectory, "d.txt")));
    }

    [Fact]
    public void Key_value_text_keeps_lines_with_an_equals_sign_trimmed_up_to_a_second_one()
    {
        // In b=2=3 the value stops at the second equals sign, leaving 2, and c is dropped for
        // having none.
        Assert.Equal(
            new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" },
            ConvertKeyValueFromText("a = 1\r\nb=2=3\nc"));
        Assert.Empty(ConvertKeyValueFromText(string.Empty));
    }
}
