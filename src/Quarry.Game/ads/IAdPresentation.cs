namespace OrvUL.Manager;

/// <summary>
/// What the ads manager asks of the rest of the game around a full-screen video: the sound is paused while it
/// plays, and the loading indicator covers the wait for a rewarded video. The common scene connects it to its
/// sound manager and loading manager (<see cref="AdsManager.Presentation"/>).
/// </summary>
public interface IAdPresentation
{
    void PauseSound();

    void UnPauseSound();

    void ShowLoading();

    void HideLoading();
}
