/*
 * Checks that JSON tuning files load into plain classes with public fields, and that a bad file
 * gives null and one error instead of an exception. Each test writes its own file into the
 * fixture's content folder before loading it.
 */
using Quarry.Engine.Logging;
using Quarry.Engine.Resources;

namespace Quarry.Engine.Tests.Resources;

public sealed class JsonTuningTests : ContentFixture
{
    [Fact]
    public void A_tuning_file_loads_into_its_record_with_comments_and_trailing_commas()
    {
        Write("Tuning/level.json", """
            // edited by hand
            {
              "Name": "quarry",
              "Player": { "Speed": 4.5, "Capacity": 10 },
              "Steps": [1, 2, 3,],
            }
            """);

        var tuning = GameResources.LoadJson<Tuning>("Tuning/level.json");

        Assert.NotNull(tuning);
        Assert.Equal("quarry", tuning.Name);
        Assert.Equal(4.5f, tuning.Player.Speed);
        Assert.Equal(10, tuning.Player.Capacity);
        Assert.Equal([1, 2, 3], tuning.Steps);
        // The second load returns the same instance, so a change made to it is seen by everyone
        // who loads that path.
        Assert.Same(tuning, GameResources.LoadJson<Tuning>("Tuning/level.json"));
    }

    [Theory]
    [InlineData("{\n  \"Name\": \"q\",\n  \"Player\": { \"Speed\": \"fast\" }\n}", "line 3", "field Player.Speed")]
    [InlineData("{\n  \"Name\": \"q\",\n  \"Player\": {},\n  \"Stpes\": [1]\n}", "line 4", "field Stpes")]
    [InlineData("{\n  \"Name\": \"q\"\n  \"Steps\": []\n}", "line 3", "field (top level)")]
    [InlineData("{\n  \"Steps\": [1, 2.5]\n}", "line 2", "field Steps[1]")]
    [InlineData("null", "holds null", "Tuning")]
    public void A_malformed_file_gives_none_and_an_error_naming_the_file_line_and_field(string json, string line, string field)
    {
        Write("Tuning/bad.json", json);

        Assert.Null(GameResources.LoadJson<Tuning>("Tuning/bad.json"));

        var message = Assert.Single(Host.Logs.Messages(LogLevel.Error));
        Assert.Contains("\"Tuning/bad.json\"", message, StringComparison.Ordinal);
        Assert.Contains(line, message, StringComparison.Ordinal);
        Assert.Contains(field, message, StringComparison.Ordinal);
    }

    public sealed class Tuning
    {
        public string Name = "";
        public PlayerTuning Player = new();
        public List<int> Steps = [];
    }

    public sealed class PlayerTuning
    {
        public float Speed;
        public int Capacity;
    }
}
