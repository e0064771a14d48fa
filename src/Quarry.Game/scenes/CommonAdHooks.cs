using OrvUL.Manager;

namespace Quarry.Game.Scenes;

/// <summary>Connects the ads manager's requests of the rest of the game to the common scene's sound, loading and analytics.</summary>
public sealed class CommonAdHooks : IAdPresentation, IAdAnalytics
{
    public void PauseSound() => SoundManager.Inst?.PauseSound();

    public void UnPauseSound() => SoundManager.Inst?.UnPauseSound();

    public void ShowLoading() => LoadingManager.Registered?.ShowLoading();

    public void HideLoading() => LoadingManager.Registered?.HideLoading();

    public void SendLogEventIntStart() => GameManager.SendLogEventIntStart();

    public void SendLogEventIntComp() => GameManager.SendLogEventIntComp();
}
