namespace Quarry.Platform.Ads;

/// <summary>Banner sizes: the standard 320x50 strip, or the adaptive one that spans the screen's width.</summary>
public enum BannerSize
{
    Standard,
    Smart,
}
