using Quarry.Engine.Hosting;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Platform;

public sealed class BuildSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quarry-settings-").FullName;

    [Fact]
    public void TheShippedFileReadsAndKeysNeverPrintInTheClear()
    {
        var settings = BuildSettingsReader.Read(ContentLocator.Find(), _ => null);

        Assert.Equal(9, settings.AdAppKey.Reveal().Length);
        Assert.Equal(32, settings.AttributionKey.Reveal().Length);
        Assert.Empty(settings.TimeEndpoint);
        Assert.DoesNotContain(settings.AdAppKey.Reveal(), settings.ToString());
        Assert.DoesNotContain(settings.AttributionKey.Reveal(), settings.ToString());
    }

    [Fact]
    public void EnvironmentOverridesTheFile()
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettingsReader.FileName), """{ "RewardedSeconds": 5, "AdFillRate": 1 }""");
        var environment = new Dictionary<string, string> { ["QUARRY_REWARDED_SECONDS"] = "0.5", ["QUARRY_AD_FILL_RATE"] = "0", ["QUARRY_AD_APP_KEY"] = "abcdef123" };

        var settings = BuildSettingsReader.Read(_folder, name => environment.GetValueOrDefault(name));

        Assert.Equal(0.5, settings.RewardedSeconds);
        Assert.Equal(0, settings.AdFillRate);
        Assert.Equal("abcdef123", settings.AdAppKey.Reveal());
    }

    [Fact]
    public void TheNetworkCheckAddressesComeFromTheFileOrTheirVariables()
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettingsReader.FileName), """{ "NetworkCheckPrimary": "127.0.0.1", "NetworkCheckSecondary": "127.0.0.2" }""");

        var fromFile = BuildSettingsReader.Read(_folder, _ => null);
        var overridden = BuildSettingsReader.Read(_folder, name => name == "QUARRY_NETWORK_CHECK_SECONDARY" ? "10.255.255.1" : null);

        Assert.Equal(("127.0.0.1", "127.0.0.2"), (fromFile.NetworkCheckPrimary, fromFile.NetworkCheckSecondary));
        Assert.Equal(("127.0.0.1", "10.255.255.1"), (overridden.NetworkCheckPrimary, overridden.NetworkCheckSecondary));
        Assert.Throws<BuildSettingsException>(() => BuildSettingsReader.Read(_folder, name => name == "QUARRY_NETWORK_CHECK_PRIMARY" ? "dns.example" : null));
    }

    [Fact]
    public void AMissingFileMeansTheDefaults() =>
        Assert.Equal(BuildSettings.Default, BuildSettingsReader.Read(_folder, _ => null));

    [Theory]
    [InlineData("""{ "RewardedSeconds": "five" }""", "RewardedSeconds")]
    [InlineData("""{ "AdFillRate": 1.5 }""", "AdFillRate")]
    [InlineData("""{ "TimeEndpoint": "file:///etc/passwd" }""", "TimeEndpoint")]
    [InlineData("""{ "AdFilRate": 1 }""", "AdFilRate")]
    [InlineData("""{ "AdFillRate": 1, """, "line")]
    [InlineData("""{ "NetworkCheckPrimary": "one.one.one.one" }""", "NetworkCheckPrimary")]
    [InlineData("""{ "NetworkCheckSecondary": "1.0.0" }""", "NetworkCheckSecondary")]
    [InlineData("""{ "NetworkCheckPrimary": "256.1.1.1" }""", "NetworkCheckPrimary")]
    [InlineData("""{ "NetworkCheckPrimary": "::1" }""", "NetworkCheckPrimary")]
    public void ABadFileNamesTheFileAndTheField(string json, string named)
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettingsReader.FileName), json);

        var error = Assert.Throws<BuildSettingsException>(() => BuildSettingsReader.Read(_folder, _ => null));

        Assert.Contains(BuildSettingsReader.FileName, error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void ABadEnvironmentNumberNamesTheVariable()
    {
        var error = Assert.Throws<BuildSettingsException>(() => BuildSettingsReader.Read(_folder, name => name == "QUARRY_TIME_TIMEOUT_SECONDS" ? "2s" : null));

        Assert.Contains("QUARRY_TIME_TIMEOUT_SECONDS", error.Message);
    }

    [Theory]
    [MemberData(nameof(SpecialFiles.Kinds), MemberType = typeof(SpecialFiles))]
    public async Task A_settings_file_that_is_not_a_regular_file_is_refused_at_once_saying_what_it_is(string kind)
    {
        var path = Path.Combine(_folder, BuildSettingsReader.FileName);
        SpecialFiles.Make(kind, path);

        var error = await Task.Run(() => Assert.Throws<BuildSettingsException>(() => BuildSettingsReader.Read(_folder, _ => null))).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal($"{path}: cannot be read: {SpecialFiles.Described(kind)}", error.Message);
    }

    [Fact]
    public void A_settings_file_over_the_bound_is_refused()
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettingsReader.FileName), "{ \"AdAppKey\": \"" + new string('k', BuildSettingsReader.MaxFileBytes) + "\" }");

        var error = Assert.Throws<BuildSettingsException>(() => BuildSettingsReader.Read(_folder, _ => null));

        Assert.EndsWith("cannot be read: it is larger than 64 KiB", error.Message);
    }

    [Theory]
    [InlineData("""{ "AdAppKey": "first1234", "AdAppKey": "second123" }""", "field AdAppKey is given more than once")]
    [InlineData("""{ "AdFillRate": 1, "RewardedSeconds": 2, "AdFillRate": 0.5 }""", "field AdFillRate is given more than once")]
    public void A_field_given_twice_is_refused_naming_it(string json, string expected)
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettingsReader.FileName), json);

        var error = Assert.Throws<BuildSettingsException>(() => BuildSettingsReader.Read(_folder, _ => null));

        Assert.EndsWith(expected, error.Message);
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_accepted()
    {
        File.WriteAllBytes(Path.Combine(_folder, BuildSettingsReader.FileName), [0xEF, 0xBB, 0xBF, .. "{ \"AdAppKey\": \"abcdef123\" }"u8]);

        Assert.Equal("abcdef123", BuildSettingsReader.Read(_folder, _ => null).AdAppKey.Reveal());
    }

    /// <summary>A value from a variable is named as that variable, never as a field of the file.</summary>
    [Theory]
    [InlineData("QUARRY_AD_FILL_RATE", "2", "environment variable QUARRY_AD_FILL_RATE is 2, outside 0 to 1")]
    [InlineData("QUARRY_TIME_TIMEOUT_SECONDS", "0", "environment variable QUARRY_TIME_TIMEOUT_SECONDS is 0, outside 0.05 to 60")]
    [InlineData("QUARRY_INTERSTITIAL_CLOSE_DELAY_SECONDS", "99", "environment variable QUARRY_INTERSTITIAL_CLOSE_DELAY_SECONDS is 99, outside 0 to 60")]
    [InlineData("QUARRY_TIME_ENDPOINT", "https://time.example ", "environment variable QUARRY_TIME_ENDPOINT is \"https://time.example \", not an absolute http or https address without spaces around it")]
    [InlineData("QUARRY_TIME_ENDPOINT", "https://me:pw@time.example:x/?key=1", "environment variable QUARRY_TIME_ENDPOINT is \"https://***@time.example:x/?***\", not an absolute http or https address without spaces around it")]
    public void A_bad_variable_is_named_as_the_variable(string variable, string value, string expected)
    {
        File.WriteAllText(Path.Combine(_folder, BuildSettingsReader.FileName), """{ "AdFillRate": 1 }""");

        var error = Assert.Throws<BuildSettingsException>(() => BuildSettingsReader.Read(_folder, name => name == variable ? value : null));

        Assert.Equal(expected, error.Message);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
