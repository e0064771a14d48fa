namespace Quarry.Platform.Ads;

/// <summary>The full-screen house ads.</summary>
public enum HouseAdKind
{
    /// <summary>Grants its reward once its countdown has run out; it may be closed at any time.</summary>
    Rewarded,

    /// <summary>Grants nothing; its close button works once its countdown has run out.</summary>
    Interstitial,
}
