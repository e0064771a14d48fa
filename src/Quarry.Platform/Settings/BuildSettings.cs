namespace Quarry.Platform.Settings;

/// <summary>
/// The build's settings: SDK keys, the server-time endpoint, the house-ad behaviour and the network check's addresses. Read once from
/// <c>content/BuildSettings.json</c>, each value overridable by an environment variable
/// (<see cref="BuildSettingsReader"/> names them). Keys are <see cref="Secret"/>s, so printing a settings
/// record never shows them.
/// </summary>
public sealed record BuildSettings
{
    /// <summary>The ad-mediation SDK's app key.</summary>
    public Secret AdAppKey { get; init; }

    /// <summary>The install-attribution SDK's key.</summary>
    public Secret AttributionKey { get; init; }

    /// <summary>The server-time host ("https://time.example"); empty: no server, the device clock is used.</summary>
    public string TimeEndpoint { get; init; } = string.Empty;

    /// <summary>How long the server-time request may take, in seconds.</summary>
    public double TimeTimeoutSeconds { get; init; } = 2;

    /// <summary>Length of a rewarded house-ad video, in game seconds.</summary>
    public double RewardedSeconds { get; init; } = 5;

    /// <summary>How long an interstitial takes to load, in game seconds.</summary>
    public double InterstitialLoadSeconds { get; init; } = 1;

    /// <summary>How long an interstitial's close button stays disabled, in game seconds.</summary>
    public double InterstitialCloseDelaySeconds { get; init; } = 3;

    /// <summary>Share of ad requests that fill, 0 to 1 (rewarded and interstitial alike).</summary>
    public double AdFillRate { get; init; } = 1;

    /// <summary>Share of filled ads whose show fails, 0 to 1.</summary>
    public double AdShowFailureRate { get; init; }

    /// <summary>The network check's first address: the primary resolver of a public DNS service, a numeric IPv4 address.</summary>
    public string NetworkCheckPrimary { get; init; } = "1.1.1.1";

    /// <summary>The network check's second address: the same service's secondary resolver.</summary>
    public string NetworkCheckSecondary { get; init; } = "1.0.0.1";

    public static BuildSettings Default { get; } = new();
}
