/*
 * Builds the settings record that the rest of the program runs on, from defaults, an optional JSON
 * file and environment variables, in rising order of precedence. Read drives it: ReadFile turns
 * the JSON into a record, ApplyEnvironment lays the variables over it, and Validate runs after
 * each of these two steps. The helpers keep no state; each stage returns a new immutable record to
 * the next. File and variable problems that the code detects surface as BuildSettingsException, so
 * a caller gets either a fully checked record or an exception.
 */
using System.Globalization;
using System.Text.Json;
using Quarry.Engine.Logging;
using Quarry.Platform.Files;
using Quarry.Platform.Time;

namespace Quarry.Platform.Settings;

/// <summary>
/// Reads <see cref="BuildSettings"/> from a JSON file, then applies environment overrides:
/// QUARRY_AD_APP_KEY, QUARRY_ATTRIBUTION_KEY, QUARRY_TIME_ENDPOINT, QUARRY_TIME_TIMEOUT_SECONDS,
/// QUARRY_REWARDED_SECONDS, QUARRY_INTERSTITIAL_LOAD_SECONDS, QUARRY_INTERSTITIAL_CLOSE_DELAY_SECONDS,
/// QUARRY_AD_FILL_RATE, QUARRY_AD_SHOW_FAILURE_RATE, QUARRY_NETWORK_CHECK_PRIMARY, QUARRY_NETWORK_CHECK_SECONDARY. A missing file means the defaults; a file that is not a
/// regular one (a folder, a FIFO, a device) or is over 64 KiB, a malformed file, a field given twice or a bad value
/// is a <see cref="BuildSettingsException"/> naming the file and the field, or the variable that gave the value.
/// A UTF-8 byte-order mark at the file's start is allowed.
/// </summary>
public static class BuildSettingsReader
{
    public const string FileName = "BuildSettings.json";

    /// <summary>The largest settings file read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>
    /// With no environment function given, the process's own variables are used; passing one lets a
    /// caller supply values without touching the process.
    /// </summary>
    public static BuildSettings Read(string contentDirectory, Func<string, string?>? environment = null)
    {
        var path = Path.Combine(contentDirectory, FileName);
        // Only a missing path falls back to the defaults; whatever else is there goes to ReadFile,
        // which must read it or throw.
        var settings = FileKinds.Of(path) == FileKind.Missing ? BuildSettings.Default : ReadFile(path);
        // Checking before the overrides is what makes error messages point at the right source:
        // once this passes, a failure in the second check can only come from a variable. It also
        // means a bad value in the file is refused even when a variable would have replaced it.
        Validate(settings, field => $"{path}: field {field}");
        var overridden = ApplyEnvironment(settings, environment ?? Environment.GetEnvironmentVariable);
        Validate(overridden, field => $"environment variable {Variable(field)}");
        // The keys are formatted through Secret's own text form and the endpoint through
        // AddressMask, so none of them is logged in full. Logging Reveal() or the raw endpoint
        // here would undo that.
        Log.Debug($"Build settings: ad app key {overridden.AdAppKey}, attribution key {overridden.AttributionKey}, time endpoint {(overridden.TimeEndpoint.Length == 0 ? "(none)" : AddressMask.Mask(overridden.TimeEndpoint))}");
        return overridden;
    }

    /// <summary>The environment variable that overrides <paramref name="field"/>: QUARRY_ and the field's words in capitals.</summary>
    private static string Variable(string field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var name = new System.Text.StringBuilder("QUARRY");
        foreach (var c in field)
        {
            // Each capital starts a new word, so AdFillRate becomes QUARRY_AD_FILL_RATE. The
            // result must match the names spelled out in ApplyEnvironment, or the error would name
            // a variable that is not read.
            name.Append(char.IsUpper(c) ? "_" : string.Empty).Append(char.ToUpperInvariant(c));
        }

        return name.ToString();
    }

    /// <summary>
    /// Checks JSON structure, field names and value types only; ranges and addresses are left to
    /// Validate.
    /// </summary>
    private static BuildSettings ReadFile(string path)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllBytes(path, MaxFileBytes), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The clone outlives the document, which is disposed at the end of this block; the
            // fields are enumerated after that.
            root = document.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            throw new BuildSettingsException($"{path}: malformed at line {(ex.LineNumber ?? 0) + 1}: {ex.Message.Split(" Path:")[0]}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new BuildSettingsException($"{path}: cannot be read: {ex.Message}");
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new BuildSettingsException($"{path}: the top level must be an object");
        }

        // Starting from the defaults means a field the file leaves out keeps its default value.
        var settings = BuildSettings.Default;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in root.EnumerateObject())
        {
            // Enumeration yields repeated names separately, so without this check the last one
            // would silently win.
            if (!seen.Add(field.Name))
            {
                throw new BuildSettingsException($"{path}: field {field.Name} is given more than once");
            }

            // Names match by exact case and follow the property names through nameof, so renaming
            // a property also changes the file format. An unknown or misspelt field stops the read
            // instead of being ignored.
            settings = field.Name switch
            {
                nameof(BuildSettings.AdAppKey) => settings with { AdAppKey = new Secret(Text(path, field)) },
                nameof(BuildSettings.AttributionKey) => settings with { AttributionKey = new Secret(Text(path, field)) },
                nameof(BuildSettings.TimeEndpoint) => settings with { TimeEndpoint = Text(path, field) },
                nameof(BuildSettings.TimeTimeoutSeconds) => settings with { TimeTimeoutSeconds = Number(path, field) },
                nameof(BuildSettings.RewardedSeconds) => settings with { RewardedSeconds = Number(path, field) },
                nameof(BuildSettings.InterstitialLoadSeconds) => settings with { InterstitialLoadSeconds = Number(path, field) },
                nameof(BuildSettings.InterstitialCloseDelaySeconds) => settings with { InterstitialCloseDelaySeconds = Number(path, field) },
                nameof(BuildSettings.AdFillRate) => settings with { AdFillRate = Number(path, field) },
                nameof(BuildSettings.AdShowFailureRate) => settings with { AdShowFailureRate = Number(path, field) },
                nameof(BuildSettings.NetworkCheckPrimary) => settings with { NetworkCheckPrimary = Text(path, field) },
                nameof(BuildSettings.NetworkCheckSecondary) => settings with { NetworkCheckSecondary = Text(path, field) },
                _ => throw new BuildSettingsException($"{path}: field {field.Name} is not a build setting"),
            };
        }

        return settings;
    }

    /// <summary>The settings with each variable that is set applied; each value is checked where the variable is named.</summary>
    private static BuildSettings ApplyEnvironment(BuildSettings settings, Func<string, string?> environment)
    {
        // An empty variable counts as unset, so it leaves the earlier value in place.
        string? Env(string name) => environment(name) is { Length: > 0 } value ? value : null;
        // Parsing is culture-independent: "0.5" works on every machine, while "0,5" is refused.
        // The IsFinite test also turns away NaN and infinities, which TryParse accepts.
        double? EnvNumber(string name) => Env(name) is { } text
            ? double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
                ? value
                : throw new BuildSettingsException($"environment variable {name}: \"{text}\" is not a number")
            : null;

        // TimeEndpoint alone bypasses Env, so setting its variable to empty clears an endpoint
        // given in the file and leaves the game on the device clock.
        return settings with
        {
            AdAppKey = Env("QUARRY_AD_APP_KEY") is { } adKey ? new Secret(adKey) : settings.AdAppKey,
            AttributionKey = Env("QUARRY_ATTRIBUTION_KEY") is { } attributionKey ? new Secret(attributionKey) : settings.AttributionKey,
            TimeEndpoint = environment("QUARRY_TIME_ENDPOINT") ?? settings.TimeEndpoint,
            TimeTimeoutSeconds = EnvNumber("QUARRY_TIME_TIMEOUT_SECONDS") ?? settings.TimeTimeoutSeconds,
            RewardedSeconds = EnvNumber("QUARRY_REWARDED_SECONDS") ?? settings.RewardedSeconds,
            InterstitialLoadSeconds = EnvNumber("QUARRY_INTERSTITIAL_LOAD_SECONDS") ?? settings.InterstitialLoadSeconds,
            InterstitialCloseDelaySeconds = EnvNumber("QUARRY_INTERSTITIAL_CLOSE_DELAY_SECONDS") ?? settings.InterstitialCloseDelaySeconds,
            AdFillRate = EnvNumber("QUARRY_AD_FILL_RATE") ?? settings.AdFillRate,
            AdShowFailureRate = EnvNumber("QUARRY_AD_SHOW_FAILURE_RATE") ?? settings.AdShowFailureRate,
            NetworkCheckPrimary = Env("QUARRY_NETWORK_CHECK_PRIMARY") ?? settings.NetworkCheckPrimary,
            NetworkCheckSecondary = Env("QUARRY_NETWORK_CHECK_SECONDARY") ?? settings.NetworkCheckSecondary,
        };
    }

    /// <summary>Checks every value; <paramref name="where"/> names the file's field or the variable a bad value came from.</summary>
    private static void Validate(BuildSettings settings, Func<string, string> where)
    {
        void Range(string field, double value, double min, double max)
        {
            // Both bounds are allowed. The negated form also rejects NaN, which would slip through
            // a test for below minimum or above maximum.
            if (!(value >= min && value <= max))
            {
                throw new BuildSettingsException($"{where(field)} is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
            }
        }

        void Address(string field, string value)
        {
            if (!IsNumericIpv4(value))
            {
                throw new BuildSettingsException($"{where(field)} is \"{value}\", not a numeric IPv4 address such as 1.1.1.1");
            }
        }

        // The minimum must stay above zero, because HttpServerTime hands this value to
        // HttpClient.Timeout, which throws on zero.
        Range(nameof(settings.TimeTimeoutSeconds), settings.TimeTimeoutSeconds, 0.05, 60);
        Range(nameof(settings.RewardedSeconds), settings.RewardedSeconds, 0, 120);
        Range(nameof(settings.InterstitialLoadSeconds), settings.InterstitialLoadSeconds, 0, 60);
        Range(nameof(settings.InterstitialCloseDelaySeconds), settings.InterstitialCloseDelaySeconds, 0, 60);
        Range(nameof(settings.AdFillRate), settings.AdFillRate, 0, 1);
        Range(nameof(settings.AdShowFailureRate), settings.AdShowFailureRate, 0, 1);
        Address(nameof(settings.NetworkCheckPrimary), settings.NetworkCheckPrimary);
        Address(nameof(settings.NetworkCheckSecondary), settings.NetworkCheckSecondary);
        // Empty is valid and means no server. Otherwise the test is the same TryBuild that
        // HttpServerTime uses, so an endpoint accepted here also yields an address there. The
        // message masks the value, since an address can carry a password.
        if (settings.TimeEndpoint.Length > 0 && !TimestampAddress.TryBuild(settings.TimeEndpoint, out _))
        {
            throw new BuildSettingsException($"{where(nameof(settings.TimeEndpoint))} is \"{AddressMask.Mask(settings.TimeEndpoint)}\", not an absolute http or https address without spaces around it");
        }
    }

    /// <summary>A numeric IPv4 address, four dotted decimal parts (no name to look up).</summary>
    public static bool IsNumericIpv4(string text) =>
        text.Split('.') is { Length: 4 } parts
        && parts.All(part => part.Length is > 0 and <= 3 && part.All(char.IsAsciiDigit) && int.Parse(part, CultureInfo.InvariantCulture) <= 255);

    /// <summary>
    /// A JSON null is not of kind String, so it is refused here and GetString cannot return null.
    /// </summary>
    private static string Text(string path, JsonProperty field) =>
        field.Value.ValueKind == JsonValueKind.String ? field.Value.GetString()! : throw new BuildSettingsException($"{path}: field {field.Name} must be text");

    /// <summary>
    /// A quoted number such as "2" is refused in the file, although variables are parsed from text.
    /// </summary>
    private static double Number(string path, JsonProperty field) =>
        field.Value.ValueKind == JsonValueKind.Number ? field.Value.GetDouble() : throw new BuildSettingsException($"{path}: field {field.Name} must be a number");
}
