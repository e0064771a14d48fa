/// <summary>
/// How play comes back after a full-screen ad: in-game touch is accepted again, and play runs again only if it
/// was running when the ad was asked for (or has started since). An ad that came up while play waited for its
/// first touch (after the reward screen) leaves it waiting; one shown during play never leaves it switched off.
/// </summary>
public readonly struct PlayResume
{
    private readonly bool _wasPlaying;

    private PlayResume(bool wasPlaying)
    {
        _wasPlaying = wasPlaying;
    }

    /// <summary>Notes whether play is running as the ad is asked for.</summary>
    public static PlayResume Capture() => new(InGame.IsPlaying);

    public void Restore()
    {
        InGame.IsPlaying = _wasPlaying || InGame.IsPlaying;
        GameManager.IsAcceptInGameTouch = true;
    }
}
