namespace Quarry.Platform.Ads;

/// <summary>An ad-mediation error: a numeric code and a description for the log.</summary>
public readonly record struct AdError(int Code, string Description)
{
    /// <summary>No advertisement could be had for the request.</summary>
    public const int NoFill = 509;

    /// <summary>Nothing is loaded to show.</summary>
    public const int NothingToShow = 520;

    /// <summary>Another full-screen advertisement is on screen.</summary>
    public const int AlreadyShowing = 524;

    /// <summary>The advertisement was loaded but could not be shown.</summary>
    public const int ShowFailed = 526;

    /// <summary>The SDK was asked for an advertisement before it was initialised.</summary>
    public const int NotInitialised = 508;

    public override string ToString() => $"{Code} {Description}";
}
