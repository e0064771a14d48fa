namespace OrvUL.Log;

/// <summary>The first-day funnel steps.</summary>
public enum EvRetention0
{
    SPLASH = 0,
    LOADING_0 = 1,
    LOADING_50 = 2,
    LOADING_100 = 3,
    TITLE = 4,
}
