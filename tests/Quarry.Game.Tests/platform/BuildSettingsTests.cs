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

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
