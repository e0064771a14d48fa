namespace Quarry.Platform.Analytics;

/// <summary>Names of the SDK's standard user properties.</summary>
public static class AnalyticsUserProperty
{
    /// <summary>How the user signed up.</summary>
    public const string SignUpMethod = "sign_up_method";
}
