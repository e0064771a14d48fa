/*
 * Checks how the tuning file is loaded, checked and handed to the game. Most tests take the
 * shipped file's text, change one place through Shipped and pass the bytes to
 * LevelDesignLoader.Parse, which must refuse them with a single LevelDesignException naming the
 * file and field. Load is the same path with the file read from a content folder. The game itself
 * reads LevelDesign.Entity, which returns the instance registered as a service with the host and
 * does not touch the file. The patterns quote shipped values, so an edit to the tuning can require
 * an edit here.
 */
using System.Text;
using System.Text.RegularExpressions;
using Quarry.Engine.Hosting;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World;

public sealed partial class LevelDesignTests : WorldTest
{
    [Fact]
    public void TheShippedTuningLoadsWithAnItemEntryPerKindInOrder()
    {
        var design = LevelDesignLoader.Load(ContentLocator.Find());

        // Code finds an entry by the enum value less one, so the order is a rule and not a matter
        // of taste. Null has no entry, which puts Box, the seventh kind, at index 5.
        Assert.Equal([ItemType.Any, ItemType.Stone, ItemType.Mineral, ItemType.Money, ItemType.Dust, ItemType.Box], design.InGameSetting.ItemInfos.Select(i => i.Type));
        Assert.Equal(ItemType.Box, design.InGameSetting.ItemInfos[5].Type);
        Assert.True(design.InitIntTiming > 0);
    }

    [Fact]
    public void EntityIsTheTuningTheHostRegisteredAndAHostThatRegisteredNoneIsOneErrorNamingIt()
    {
        // Two reads give one object, so the tuning is not loaded anew at each use.
        Assert.Same(LevelDesign.Entity, LevelDesign.Entity);
        Assert.Equal(LevelDesignLoader.Load(ContentLocator.Find()).InitCoins, LevelDesign.Entity.InitCoins);

        // Creating this host makes it the one that Entity asks. It registers no tuning, and the
        // read must fail instead of falling back to the earlier host or to the file.
        using var bare = new HeadlessHost(new Quarry.Engine.Scenes.SceneCatalog(), new HeadlessHostOptions { ContentDirectory = ContentLocator.Find() });
        var error = Assert.Throws<InvalidOperationException>(() => LevelDesign.Entity);
        Assert.Equal("No service is registered for LevelDesign; the host must register one before the runtime starts", error.Message);
    }

    [Fact]
    public void LoadingFromAFolderWithoutTheFileIsOneErrorNamingTheFileAndThatItCannotBeRead()
    {
        var folder = Directory.CreateTempSubdirectory("quarry-no-tuning-").FullName;
        try
        {
            var error = Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Load(folder));

            var path = Path.Combine(folder, LevelDesign.PATH);
            Assert.StartsWith($"{path}: cannot be read: ", error.Message, StringComparison.Ordinal);
            // The prefix is cut off first, so this finds the path a second time, inside the reason
            // for the failure. A search of the whole message would be satisfied by the prefix
            // alone.
            Assert.Contains(path, error.Message[$"{path}: cannot be read: ".Length..], StringComparison.Ordinal);
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The shipped file with one change (a regular expression and its replacement), and what the one line says.</summary>
    [Theory]
    [InlineData("\"InitCoins\": 20", "\"InitCoins\": -1", "field InitCoins: is -1, must be 0 to 1,000,000")]
    [InlineData("\"InitIntTiming\": 300", "\"InitIntTiming\": \"soon\"", "field InitIntTiming")]
    [InlineData("\"InitCoins\"", "\"InitCoinz\"", "InitCoinz")]
    [InlineData("\"ProduceCoolTime\": 1", "\"ProduceCoolTime\": 0", "field InGameSetting.DigPointParams.ProduceCoolTime: is 0, must be 0.05 to 3600")]
    [InlineData("\"OpenReqCoins\": 150,\\s*\"EnforceParams\": \\[\\s*\\{ \"ReqCoins\": 200", "\"OpenReqCoins\": 150, \"EnforceParams\": [ { \"ReqCoins\": -5", "field InGameSetting.CraftPointParams.EnforceParams[0].ReqCoins: is -5, must be 0 to 100,000,000")]
    [InlineData("\"ItemInfos\": \\[[^\\]]*\\]", "\"ItemInfos\": []", "field InGameSetting.ItemInfos: holds 0 entries")]
    [InlineData("\"MaxAwayHours\": 4", "\"MaxAwayHours\": -2", "field InGameSetting.OfflineParams.MaxAwayHours: is -2, must be 0 to 168")]
    [InlineData("\\}\\s*\\}\\s*$", "", "line")]
    [InlineData("^[\\s\\S]*$", "null", "holds null")]
    public void ABadFileNamesTheFileTheFieldAndTheProblem(string pattern, string replacement, string expected)
    {
        // The first argument serves as the name shown in messages; the content comes from the
        // bytes. The last two cases damage the whole text: one cuts the closing braces, so the
        // message can name a line but no field, and the other leaves the bare word null, which is
        // valid JSON without an object in it.
        var error = Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Parse("content/LevelDesign.json", Encoding.UTF8.GetBytes(Shipped(pattern, replacement))));

        Assert.StartsWith("content/LevelDesign.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Tuning that reads but cannot be played, each refused naming the field and its range: times that overflow a
    /// count of milliseconds, a dead zone no drag passes, interstitials every frame, counts the stage has no room for,
    /// a model no item has, a field left out (no code default stands in) or given twice (neither wins).
    /// </summary>
    [Theory]
    [InlineData("\"EnforcePayWaitTime\": 0.5", "\"EnforcePayWaitTime\": 1e12", "field InGameSetting.PlayerParams.EnforcePayWaitTime: is 1E+12, must be 0 to 10")]
    [InlineData("\"SpawnDuration\": 3", "\"SpawnDuration\": 1e12", "field InGameSetting.CustomerParams.SpawnDuration: is 1E+12, must be 0.1 to 3600")]
    [InlineData("\"SailWorkTime\": 2", "\"SailWorkTime\": 1e12", "field InGameSetting.TrolleyCollectPointParams.SailWorkTime: is 1E+12, must be 0.05 to 3600")]
    [InlineData("\"CusServiceWorkTime\": 1", "\"CusServiceWorkTime\": 1e12", "field InGameSetting.CustomerServicePointParams.CusServiceWorkTime: is 1E+12, must be 0.05 to 3600")]
    [InlineData("\"SpawnDuration\": 4", "\"SpawnDuration\": 1e12", "field InGameSetting.MinerParams.SpawnDuration: is 1E+12, must be 0.1 to 3600")]
    [InlineData("\"NotWorkingGeneTime\": 1", "\"NotWorkingGeneTime\": 3e9", "field InGameSetting.ASMRParams.NotWorkingGeneTime: is 3E+09, must be 0 to 60")]
    [InlineData("\"MoveSensitivity\": 0.01", "\"MoveSensitivity\": 0.5", "field MoveSensitivity: is 0.5, must be 0 to 0.1")]
    [InlineData("\"MoveSensitivity\": 0.01,", "", "field MoveSensitivity: is missing")]
    [InlineData("\"InitIntTiming\": 300", "\"InitIntTiming\": 0", "field InitIntTiming: is 0, must be 30 to 3600")]
    [InlineData("\"MaxSpawnNums\": 6", "\"MaxSpawnNums\": 2000000000", "field InGameSetting.CustomerParams.MaxSpawnNums: is 2,000,000,000, must be 1 to 20")]
    [InlineData("\"MaxSpawnNums\": 3,", "\"MaxSpawnNums\": 500,", "field InGameSetting.MinerParams.MaxSpawnNums: is 500, must be 0 to 6")]
    [InlineData("\"MaxSpawnNum\": 3", "\"MaxSpawnNum\": 100000", "field InGameSetting.MobParams.MaxSpawnNum: is 100,000, must be 0 to 10")]
    [InlineData("\"Template\": \"Mineral\"", "\"Template\": \"Minerals\"", "field InGameSetting.ItemInfos[2].Template: is \"Minerals\", which no item model is named; one of Stone, Mineral, Money, Dust, Box was expected")]
    [InlineData("\"Offset\": \\{ \"X\": 0, \"Y\": 0.45", "\"Offset\": { \"X\": 0, \"Y\": 1e30", "field InGameSetting.ItemInfos[5].Offset.Y: is 1E+30, must be -5 to 5")]
    [InlineData(", \"RewardCoins\": 15", "", "field InGameSetting.CustomerParams.RewardCoins: is missing")]
    [InlineData("\"Offset\": \\{ \"X\": 0, \"Y\": 0.45, \"Z\": 0 \\}", "\"Offset\": { \"X\": 0, \"Y\": 0.45 }", "field InGameSetting.ItemInfos[5].Offset.Z: is missing")]
    [InlineData("\"InitCoins\": 20,", "\"InitCoins\": 20, \"InitCoins\": 5000,", "field InitCoins: is given more than once")]
    [InlineData("\"AddCoins\": 10,", "\"AddCoins\": 10, \"AddCoins\": 99,", "field InGameSetting.ASMRParams.AddCoins: is given more than once")]
    public void Tuning_that_could_not_be_played_is_refused_naming_the_field_and_its_range(string pattern, string replacement, string expected)
    {
        // Several fields share a name, and the shipped value in the pattern picks the section:
        // "MaxSpawnNums" with 6 belongs to the customers and with 3 to the miners. Changing those
        // numbers in the tuning could send a case to another section.
        var error = Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Parse("LevelDesign.json", Encoding.UTF8.GetBytes(Shipped(pattern, replacement))));

        // Where in the file is said too ("at line 4", "(the object ends at line 15)"); the shipped file's lines move as it is edited.
        Assert.Equal("LevelDesign.json: " + expected, LineMention().Replace(error.Message, string.Empty));
        // Both sides have to agree, so a line must be given for a missing or repeated field and
        // must not be given for a value out of range. For a missing field it is the line where the
        // enclosing object ends, since the field has none of its own.
        Assert.Equal(expected.EndsWith("is missing", StringComparison.Ordinal) || expected.EndsWith("more than once", StringComparison.Ordinal), LineMention().IsMatch(error.Message));
    }

    /// <summary>A value of the wrong kind or an unknown field is said in the file's terms, with its line.</summary>
    [Theory]
    [InlineData("\"InitIntTiming\": 300", "\"InitIntTiming\": \"soon\"", "field InitIntTiming: must be a number")]
    [InlineData("\"InitCoins\": 20", "\"InitCoins\": 2.5", "field InitCoins: must be a whole number")]
    [InlineData("\"MaxSpawnNums\": 6", "\"MaxSpawnNums\": 2147483648", "field InGameSetting.CustomerParams.MaxSpawnNums: must be a whole number")]
    [InlineData("\"Type\": \"Dust\"", "\"Type\": \"Gravel\"", "field InGameSetting.ItemInfos[4].Type: must be one of Null, Any, Stone, Mineral, Money, Dust, Box")]
    [InlineData("\"EnforceParams\": \\[", "\"EnforceParams\": {}, \"Was\": [", "field InGameSetting.DigPointParams.EnforceParams: must be a list")]
    [InlineData("\"MinerParams\": \\{[^}]*\\}", "\"MinerParams\": 3", "field InGameSetting.MinerParams: must be an object")]
    [InlineData("\"InitCoins\"", "\"InitCoinz\"", "field InitCoinz: is not a field of the tuning")]
    public void A_value_of_the_wrong_kind_or_an_unknown_field_is_said_plainly(string pattern, string replacement, string expected)
    {
        // These fail while the value is being read, before any range applies. The count 2147483648
        // is one past the largest int, so it is reported as not a whole number and not as out of
        // range.
        var error = Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Parse("LevelDesign.json", Encoding.UTF8.GetBytes(Shipped(pattern, replacement))));

        Assert.Equal("LevelDesign.json: " + expected, LineMention().Replace(error.Message, string.Empty));
        // The line has to stand before the colon that introduces the problem. The comparison above
        // has removed it, so its place is checked separately.
        Assert.Matches(" at line \\d+: ", error.Message);
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_accepted()
    {
        // The three bytes are the UTF-8 byte order mark. The "^" pattern with an empty replacement
        // leaves the text as shipped, and File.ReadAllText drops a mark of its own, so exactly one
        // stands in front.
        var design = LevelDesignLoader.Parse("LevelDesign.json", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Shipped("^", string.Empty))]);

        Assert.Equal(20, design.InitCoins);
    }

    [Theory]
    [MemberData(nameof(SpecialFiles.Kinds), MemberType = typeof(SpecialFiles))]
    public async Task A_tuning_file_that_is_not_a_regular_file_is_refused_at_once_saying_what_it_is(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("quarry-special-tuning-").FullName;
        try
        {
            var path = Path.Combine(folder, LevelDesign.PATH);
            SpecialFiles.Make(kind, path);

            // Runs on another thread under a time limit, because opening or reading such a file
            // might block. A loader that waits then fails the test after ten seconds and does not
            // hang the run.
            var error = await Task.Run(() => Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Load(folder))).WaitAsync(TimeSpan.FromSeconds(10));

            Assert.Equal($"{path}: cannot be read: {SpecialFiles.Described(kind)}", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The shipped tuning's text with the first match of <paramref name="pattern"/> replaced.</summary>
    private static string Shipped(string pattern, string replacement)
    {
        // Read from disk at each call, so every case starts from the unchanged file and none sees
        // another's edit.
        var shipped = File.ReadAllText(Path.Combine(ContentLocator.Find(), LevelDesign.PATH));
        // The limit of one matters where a name occurs in several sections: "EnforceParams" is
        // changed in the dig point, the first to hold it, and the others stay valid. That keeps
        // the expected field path unambiguous.
        var changed = new Regex(pattern).Replace(shipped, replacement, 1);
        // A pattern that no longer matches would hand over a valid file and make the test fail for
        // a misleading reason, so it is reported here by name. The "^" pattern is exempt because
        // it is used to change nothing.
        Assert.True(pattern == "^" || changed != shipped, $"the shipped tuning holds nothing like {pattern}");
        return changed;
    }

    [Fact]
    public void ItemEntriesOutOfKindOrderAreRefused()
    {
        var shipped = File.ReadAllText(Path.Combine(ContentLocator.Find(), LevelDesign.PATH));
        // The swap goes through a temporary name. Turning Money into Dust directly would leave two
        // kinds of Dust, and the next replacement would turn both into Money. Only the kinds trade
        // places; the other fields of the two entries stay where they are.
        var swapped = shipped.Replace("\"Type\": \"Money\"", "\"Type\": \"TEMP\"").Replace("\"Type\": \"Dust\"", "\"Type\": \"Money\"").Replace("\"Type\": \"TEMP\"", "\"Type\": \"Dust\"");

        var error = Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Parse("LevelDesign.json", Encoding.UTF8.GetBytes(swapped)));

        // Index 3 is the first place where the order breaks, and the message gives the kind found
        // there before the one expected.
        Assert.Contains("field InGameSetting.ItemInfos[3].Type: is Dust, Money was expected", error.Message);
    }

    [Fact]
    public void TheTuningTheHostCheckedAtStartUpIsTheOneTheGameReadsWithoutTheFile()
    {
        var folder = Directory.CreateTempSubdirectory("quarry-no-content-").FullName;
        try
        {
            // The count differs from the shipped 20, and the content folder is empty, so neither
            // the shipped file nor a fresh load could pass for this instance.
            var checkedAtStart = new LevelDesign { InitCoins = 4321 };
            using var host = new HeadlessHost(
                new Quarry.Engine.Scenes.SceneCatalog(),
                new HeadlessHostOptions { ContentDirectory = folder, ConfigureServices = services => services.Register(checkedAtStart) });

            Assert.Same(checkedAtStart, LevelDesign.Entity);
            // The missing file must not even be logged, which shows that start-up did not try to
            // read it.
            Assert.Empty(host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Error));

            // A tuning registered anew (as a reload would, after the same check) is the one read from then on.
            var registeredAgain = new LevelDesign { InitCoins = 5 };
            // Registering replaces the earlier instance, and Entity looks the service up at each
            // read. A copy kept by Entity would still give the first tuning here.
            host.Runtime.Services.Register(registeredAgain);
            Assert.Same(registeredAgain, LevelDesign.Entity);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [GeneratedRegex(@" at line \d+| \(the object ends at line \d+\)")]
    private static partial Regex LineMention();
}
