using System.Text;
using Quarry.Engine.Hosting;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World;

public sealed class LevelDesignTests : WorldTest
{
    [Fact]
    public void TheShippedTuningLoadsWithAnItemEntryPerKindInOrder()
    {
        var design = LevelDesignLoader.Load(ContentLocator.Find());

        Assert.Equal([ItemType.Any, ItemType.Stone, ItemType.Mineral, ItemType.Money, ItemType.Dust, ItemType.Box], design.InGameSetting.ItemInfos.Select(i => i.Type));
        Assert.Equal(ItemType.Box, design.InGameSetting.ItemInfos[5].Type);
        Assert.True(design.InitIntTiming > 0);
    }

    [Fact]
    public void EntityIsTheTuningTheHostRegisteredAndAHostThatRegisteredNoneIsOneErrorNamingIt()
    {
        Assert.Same(LevelDesign.Entity, LevelDesign.Entity);
        Assert.Equal(LevelDesignLoader.Load(ContentLocator.Find()).InitCoins, LevelDesign.Entity.InitCoins);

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
            Assert.Contains(path, error.Message[$"{path}: cannot be read: ".Length..], StringComparison.Ordinal);
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("""{ "InitCoins": -1 }""", "field InitCoins: is -1, must be 0 or more")]
    [InlineData("""{ "InitIntTiming": "soon" }""", "field InitIntTiming")]
    [InlineData("""{ "InitCoinz": 5 }""", "InitCoinz")]
    [InlineData("""{ "InGameSetting": { "DigPointParams": { "ProduceCoolTime": 0 } } }""", "field InGameSetting.DigPointParams.ProduceCoolTime: is 0, must be greater than 0")]
    [InlineData("""{ "InGameSetting": { "CraftPointParams": { "EnforceParams": [ { "ReqCoins": -5 } ] } } }""", "field InGameSetting.CraftPointParams.EnforceParams[0].ReqCoins")]
    [InlineData("""{ "InGameSetting": { "ItemInfos": [] } }""", "field InGameSetting.ItemInfos: holds 0 entries")]
    [InlineData("""{ "InGameSetting": { "OfflineParams": { "MaxAwayHours": -2 } } }""", "field InGameSetting.OfflineParams.MaxAwayHours: is -2, must be 0 or more")]
    [InlineData("""{ "InitCoins": 1, """, "line")]
    [InlineData("null", "holds null")]
    public void ABadFileNamesTheFileTheFieldAndTheProblem(string json, string expected)
    {
        var error = Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Parse("content/LevelDesign.json", Encoding.UTF8.GetBytes(json)));

        Assert.StartsWith("content/LevelDesign.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void ItemEntriesOutOfKindOrderAreRefused()
    {
        var shipped = File.ReadAllText(Path.Combine(ContentLocator.Find(), LevelDesign.PATH));
        var swapped = shipped.Replace("\"Type\": \"Money\"", "\"Type\": \"TEMP\"").Replace("\"Type\": \"Dust\"", "\"Type\": \"Money\"").Replace("\"Type\": \"TEMP\"", "\"Type\": \"Dust\"");

        var error = Assert.Throws<LevelDesignException>(() => LevelDesignLoader.Parse("LevelDesign.json", Encoding.UTF8.GetBytes(swapped)));

        Assert.Contains("field InGameSetting.ItemInfos[3].Type: is Dust, Money was expected", error.Message);
    }

    [Fact]
    public void TheTuningTheHostCheckedAtStartUpIsTheOneTheGameReadsWithoutTheFile()
    {
        var folder = Directory.CreateTempSubdirectory("quarry-no-content-").FullName;
        try
        {
            var checkedAtStart = new LevelDesign { InitCoins = 4321 };
            using var host = new HeadlessHost(
                new Quarry.Engine.Scenes.SceneCatalog(),
                new HeadlessHostOptions { ContentDirectory = folder, ConfigureServices = services => services.Register(checkedAtStart) });

            Assert.Same(checkedAtStart, LevelDesign.Entity);
            Assert.Empty(host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Error));

            // A tuning registered anew (as a reload would, after the same check) is the one read from then on.
            var registeredAgain = new LevelDesign { InitCoins = 5 };
            host.Runtime.Services.Register(registeredAgain);
            Assert.Same(registeredAgain, LevelDesign.Entity);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
