/*
 * Pins the splitting rules of CSVLoader, which differ from usual CSV: quotes do not protect a
 * comma. The files are written into the content folder by the base class, and OrvCSVLoader must
 * give the same rows from a loaded TextAsset.
 */
using OrvUL.Loader;
using Quarry.Engine.Resources;

namespace Quarry.Game.Tests.Lib.Resources;

public sealed class CsvLoaderTests : ResourcesTest
{
    /// <summary>
    /// The fifth line holds a backslash followed by the letter n, two characters in the file, which
    /// the loader turns into a real line break inside the field.
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        { "a,\"b,c\",d", ["a", "b", "c", "d"] },
        { "\"say \"\"hi\"\"\"", ["say \"hi\""] },
        { "x\"", ["x"] },
        { ",,", ["", "", ""] },
        { "one\\ntwo", ["one\ntwo"] },
        { "\"\"", [""] },
        { "plain", ["plain"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_splits_at_every_comma_and_loses_outer_and_doubled_quotes(string line, string[] fields)
    {
        WriteContent("Data/line.csv", line);

        Assert.Equal([fields], CSVLoader.Load("Data/line.csv"));
    }

    [Fact]
    public void Every_line_becomes_a_row_whatever_its_line_end_and_the_front_end_agrees()
    {
        // The quoted "cart, big" becomes two fields, the second keeping its leading space, so that
        // row has three.
        string[][] expected = [["id", "name"], ["1", "pick"], ["2", "cart", " big"], ["3", "gem"]];

        Assert.Equal(expected, CSVLoader.Load("Data/items.csv"));
        Assert.Equal(expected, OrvCSVLoader.ReadLine(GameResources.Load<TextAsset>("Data/items.csv")!));
    }

    [Fact]
    public void A_missing_file_gives_no_rows_and_an_error_line()
    {
        Assert.Empty(CSVLoader.Load("Data/missing.csv"));
        Assert.Single(Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Error));
    }
}
