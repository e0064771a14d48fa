using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Game.Tests.Lib;
using Quarry.Platform.Analytics;

namespace Quarry.Game.Tests.Platform;

[Collection("Engine")]
public sealed class AnalyticsEventFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quarry-events-").FullName;

    private string EventFile => Path.Combine(_folder, "analytics", "events.jsonl");

    [Fact]
    public void An_event_is_one_exact_line_with_its_parameters_in_order_and_their_types_under_any_culture()
    {
        using var scope = new CultureScope("de-DE");
        var lines = Run(
            new DesktopAnalyticsSdk(_folder),
            sdk => sdk.LogEvent("ALLEvent_1150_PlayTime", [
                new AnalyticsParameter("PlayTime", "60秒"),
                new AnalyticsParameter("Quote", "a \"b\" \\ c\nd\te\u0001 <&>"),
                new AnalyticsParameter("StartDay", (string?)null),
                new AnalyticsParameter("Big", long.MinValue),
                new AnalyticsParameter("Seconds", 1234.5),
                new AnalyticsParameter("Tiny", 1e-7),
                new AnalyticsParameter("Whole", 95.0),
                new AnalyticsParameter("NotANumber", double.NaN),
                new AnalyticsParameter("Text", ""),
            ]));

        var expected = """{"time":"2026-01-05T09:00:00.000Z","name":"ALLEvent_1150_PlayTime","params":[""" +
            """{"name":"PlayTime","type":"string","value":"60秒"},""" +
            """{"name":"Quote","type":"string","value":"a \"b\" \\ c\nd\te\u0001 <&>"},""" +
            """{"name":"StartDay","type":"string","value":null},""" +
            """{"name":"Big","type":"int","value":-9223372036854775808},""" +
            """{"name":"Seconds","type":"double","value":1234.5},""" +
            """{"name":"Tiny","type":"double","value":1E-07},""" +
            """{"name":"Whole","type":"double","value":95},""" +
            """{"name":"NotANumber","type":"double","value":null},""" +
            """{"name":"Text","type":"string","value":""}]}""";
        Assert.Equal([expected], lines);
    }

    [Fact]
    public void Events_are_appended_in_order_across_launches_stamped_with_the_wall_clock()
    {
        Run(new DesktopAnalyticsSdk(_folder), sdk => sdk.LogEvent("first", []));
        var lines = Run(
            new HeadlessAnalyticsSdk(_folder),
            sdk =>
            {
                sdk.LogEvent("second", []);
                EngineHost!.WallClock.Advance(TimeSpan.FromMilliseconds(1500));
                sdk.LogEvent("third", [new AnalyticsParameter("n", 3)]);
            });

        Assert.Equal(
            [
                """{"time":"2026-01-05T09:00:00.000Z","name":"first","params":[]}""",
                """{"time":"2026-01-05T09:00:00.000Z","name":"second","params":[]}""",
                """{"time":"2026-01-05T09:00:01.500Z","name":"third","params":[{"name":"n","type":"int","value":3}]}""",
            ],
            lines);
    }

    [Fact]
    public void Events_are_written_before_set_up_and_not_while_collection_is_off()
    {
        var lines = Run(
            new HeadlessAnalyticsSdk(_folder),
            sdk =>
            {
                sdk.LogEvent("before", []);
                sdk.SetAnalyticsCollectionEnabled(false);
                sdk.LogEvent("off", []);
                sdk.SetAnalyticsCollectionEnabled(true);
                sdk.LogEvent("on", []);
            });

        Assert.Equal(["before", "on"], lines.Select(line => line.Split('"')[7]));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        File.WriteAllText(Path.Combine(_folder, "analytics"), "a file where the folder belongs");
        using var host = Host();
        using var sdk = new DesktopAnalyticsSdk(_folder);
        for (var i = 0; i < 5; i++)
        {
            sdk.LogEvent("lost", []);
            host.Step();
        }

        sdk.Dispose();

        var errors = host.Logs.Messages(LogLevel.Error);
        Assert.Single(errors);
        Assert.Contains(EventFile, errors[0], StringComparison.Ordinal);
    }

    /// <summary>What the file held before the run ("CUT" stands for a long cut line); whether a cut line was dropped.</summary>
    [Theory]
    [InlineData("{\"name\":\"kept\"}\n{\"time\":\"2026-01-05T09:00:00.0", true)]
    [InlineData("{\"time\":\"2026-01-05T09:0", true)]
    [InlineData("{\"name\":\"kept\"}\nCUT", true)]
    [InlineData("{\"name\":\"kept\"}\n", false)]
    [InlineData("", false)]
    public void A_run_starts_on_a_fresh_line_after_a_cut_last_line_and_says_so_once(string before, bool cut)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(EventFile)!);
        File.WriteAllText(EventFile, before.Replace("CUT", "{\"params\":\"" + new string('x', 9000), StringComparison.Ordinal));

        string[] lines = [];
        IReadOnlyList<string> warnings = [];
        using (var host = Host())
        using (var sdk = new DesktopAnalyticsSdk(_folder))
        {
            sdk.LogEvent("next", []);
            sdk.Dispose();
            warnings = host.Logs.Messages(LogLevel.Warning);
            lines = File.ReadAllLines(EventFile);
        }

        var kept = before.StartsWith("{\"name\":\"kept\"}\n", StringComparison.Ordinal) ? new[] { "{\"name\":\"kept\"}" } : [];
        Assert.Equal([.. kept, "next"], lines.Select(line => line.Contains("\"next\"", StringComparison.Ordinal) ? "next" : line));
        Assert.Equal(cut ? 1 : 0, warnings.Count(w => w.Contains(EventFile + " ended in a line cut off", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_line_cut_off_during_the_run_is_dropped_before_the_next_one()
    {
        using var host = Host();
        using var sdk = new DesktopAnalyticsSdk(_folder);
        sdk.LogEvent("first", []);
        WaitForLines(1);
        File.AppendAllText(EventFile, "{\"time\":\"2026");

        sdk.LogEvent("second", []);
        sdk.Dispose();

        Assert.Equal(["first", "second"], File.ReadAllLines(EventFile).Select(line => line.Split('"')[7]));
    }

    [Fact]
    public void A_headless_SDK_without_a_folder_keeps_events_in_memory_only()
    {
        using var host = Host();
        using var sdk = new HeadlessAnalyticsSdk();
        sdk.LogEvent("kept", [new AnalyticsParameter("a", 1)]);

        Assert.Null(sdk.EventFilePath);
        Assert.Equal("kept", Assert.Single(sdk.Events).Name);
        Assert.False(Directory.Exists(Path.Combine(_folder, "analytics")));
    }

    [Fact]
    public void A_long_headless_run_keeps_only_the_latest_events_in_memory()
    {
        using var host = Host();
        using var sdk = new HeadlessAnalyticsSdk();
        var sent = (3 * HeadlessAnalyticsSdk.KeptEvents) + 7;
        for (var i = 0; i < sent; i++)
        {
            sdk.LogEvent("tick", [new AnalyticsParameter("n", i)]);
        }

        Assert.InRange(sdk.Events.Count, HeadlessAnalyticsSdk.KeptEvents, 2 * HeadlessAnalyticsSdk.KeptEvents);
        Assert.Equal(sent - 1, sdk.Events[^1].Parameters[0].Integer);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Waits until the writer's pool thread has put <paramref name="count"/> whole lines in the file.</summary>
    private void WaitForLines(int count)
    {
        for (var tries = 0; tries < 500 && !(File.Exists(EventFile) && File.ReadAllText(EventFile).Count(c => c == '\n') >= count); tries++)
        {
            Thread.Sleep(10);
        }
    }

    private HeadlessHost? EngineHost { get; set; }

    private HeadlessHost Host() => new(new SceneCatalog(), new HeadlessHostOptions());

    /// <summary>Runs <paramref name="send"/> in a headless host, closes the SDK (which writes what is queued) and reads the file.</summary>
    private string[] Run<T>(T sdk, Action<T> send)
        where T : AnalyticsSdkBase
    {
        using (EngineHost = Host())
        using (sdk)
        {
            send(sdk);
        }

        EngineHost = null;
        Assert.Equal(EventFile, sdk.EventFilePath);
        return File.ReadAllLines(EventFile);
    }
}
