using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarry.Engine.App;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.World.Tuning;

/// <summary>
/// A tuning file saved while the game runs: a save that passes the checks is played from the next use on, with the world
/// and the progress kept; one that fails them, or a file taken away, leaves the tuning played as it was and its error
/// standing until a save that passes.
/// </summary>
public sealed class TuningReloadTests : EconomyWorld, IDisposable
{
    private const string Id = "Counter";

    private readonly string _folder = Directory.CreateTempSubdirectory("quarry-tuning-").FullName;

    private string TuningFile => Path.Combine(_folder, LevelDesign.PATH);

    public new void Dispose()
    {
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_price_changed_while_a_level_is_paid_applies_to_the_next_level_not_to_the_one_being_paid()
    {
        var reload = Watch(SavedPrices(3400, 3400));
        var area = CounterArea();
        GiveCoins(10_000);
        WalkTo(Vector3.Zero);
        Host.StepUntil(() => area.IsPaying && area._slicedFilledImage.fillAmount >= 0.2f, 300, "the payment under way");

        Apply(reload, SavedPrices(100, 200));

        Assert.True(area.IsPaying);
        Host.StepUntil(() => area.Level == 1, 300, "the level being paid bought");
        Assert.Equal(10_000 - 3400, Coins);
        Assert.Equal(200, area.RemainingCoins);

        // The player still stands there, so the next level is paid on: at its new price.
        Host.StepUntil(() => area.Level == 2, 600, "the next level bought");
        Assert.Equal(10_000 - 3400 - 200, Coins);
        Assert.Equal(2, GamePrefs.GetInt(Id + "Level"));
    }

    public static TheoryData<string, string, string> BrokenSaves => new()
    {
        { "not JSON", "{ \"MoveSensitivity\": ", "at line" },
        { "unknown field", "unknown", "is not a field of the tuning" },
        { "out of range", "range", "EnforceRequireTime" },
        { "deleted", "deleted", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void A_broken_or_deleted_file_keeps_the_tuning_played_and_shows_its_error_until_a_good_save(string what, string save, string error)
    {
        var reload = Watch(SavedPrices(500, 600));
        var area = CounterArea();
        var played = LevelDesign.Entity;

        Break(save);
        Read(reload);

        Assert.True(reload.Problem is { } problem && problem.Contains(error, StringComparison.Ordinal) && problem.StartsWith(TuningFile, StringComparison.Ordinal), what + ": " + reload.Problem);
        Assert.DoesNotContain('\n', reload.Problem);
        Assert.Same(played, LevelDesign.Entity);
        Assert.Contains(Host.Logs.Messages(LogLevel.Error), line => line.Contains(reload.Problem, StringComparison.Ordinal));
        Assert.Equal(500, area.RemainingCoins);
        Assert.Equal("500", area._coinText.Content);

        Apply(reload, SavedPrices(70, 80));
        Assert.Null(reload.Problem);
        Assert.Equal(70, area.RemainingCoins);
        Assert.Equal("70", area._coinText.Content);
    }

    [Fact]
    public void A_work_time_from_the_tuning_changes_at_once_and_keeps_what_the_bought_upgrades_took_off()
    {
        var reload = Watch(SavedPrices(500, 600));
        var space = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(0f, 0f, 8f), new Vector2(1f, 1f));
        WorkPointBuilder.Area<CustomerPoint>(space, new Vector2(1f, 1f));
        Host.Step();
        Assert.Equal(Setting.CustomerServicePointParams.CusServiceWorkTime, space.WorkerStayTime);
        space.ReduceProduceTime(0.25f);

        var tuning = JsonNode.Parse(SavedPrices(500, 600))!;
        tuning["InGameSetting"]!["CustomerServicePointParams"]!["CusServiceWorkTime"] = 2.5;
        Apply(reload, tuning.ToJsonString());

        Assert.Equal(2.25f, space.WorkerStayTime, 4);
    }

    [Fact]
    public void A_file_left_alone_is_not_read_again()
    {
        var reload = Watch(SavedPrices(500, 600));
        Host.StepSeconds(TuningReload.PollSeconds * 6);

        Assert.Null(reload.Reading);
        Assert.Equal(1, reload.Applied);
    }

    /// <summary>Writes <paramref name="tuning"/>, then watches the file and applies it, as a host does at the start.</summary>
    private TuningReload Watch(string tuning)
    {
        File.WriteAllText(TuningFile, tuning);
        Host.Runtime.Services.Register(LevelDesignLoader.LoadFile(TuningFile));
        var reload = TuningReload.Watch(Host.Runtime, TuningFile);
        Apply(reload, tuning + "\n");
        return reload;
    }

    /// <summary>Saves <paramref name="tuning"/> and steps until the reload has read and applied it.</summary>
    private void Apply(TuningReload reload, string tuning)
    {
        var applied = reload.Applied;
        File.WriteAllText(TuningFile, tuning);
        Read(reload);
        Assert.Equal(applied + 1, reload.Applied);
    }

    /// <summary>Steps until the reload sees the save and reads it, waits for the read, and steps the frame that takes it.</summary>
    private void Read(TuningReload reload)
    {
        Host.StepUntil(() => reload.Reading is not null, 120, "the save seen");
        Assert.True(((IAsyncResult)reload.Reading!).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)), "the read ended");
        Host.Step();
        Assert.Null(reload.Reading);
    }

    private void Break(string save)
    {
        switch (save)
        {
            case "deleted":
                File.Delete(TuningFile);
                break;
            case "unknown":
                var withUnknown = Shipped();
                withUnknown["MoveSpeedd"] = 1;
                File.WriteAllText(TuningFile, withUnknown.ToJsonString());
                break;
            case "range":
                var outOfRange = Shipped();
                outOfRange["InGameSetting"]!["PlayerParams"]!["EnforceRequireTime"] = 0;
                File.WriteAllText(TuningFile, outOfRange.ToJsonString());
                break;
            default:
                File.WriteAllText(TuningFile, save);
                break;
        }
    }

    /// <summary>The shipped tuning with the service counter's upgrade levels at <paramref name="prices"/>.</summary>
    private static string SavedPrices(params int[] prices)
    {
        var tuning = Shipped();
        var levels = new JsonArray([.. prices.Select(price => (JsonNode)new JsonObject { ["ReqCoins"] = price, ["UpMaxStock"] = 5, ["UpSpeed"] = 0.2 })]);
        tuning["InGameSetting"]!["CustomerServicePointParams"]!["EnforceParams"] = levels;
        return tuning.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static JsonNode Shipped() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Application.ContentPath, LevelDesign.PATH)), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;

    private static EnforceWorkSpaceArea CounterArea()
    {
        var counter = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(0f, 0f, 4f), new Vector2(1f, 1f));
        var area = UpgradeAreaBuilder.Build(null, Vector3.Zero, Id, counter);
        return area;
    }
}
