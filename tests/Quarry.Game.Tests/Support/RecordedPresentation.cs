using OrvUL.Manager;

namespace Quarry.Game.Tests.Support;

/// <summary>The ads manager's sound and loading-indicator calls, in order.</summary>
public sealed class RecordedPresentation : IAdPresentation
{
    public List<string> Calls { get; } = [];

    public void PauseSound() => Calls.Add("pause sound");

    public void UnPauseSound() => Calls.Add("unpause sound");

    public void ShowLoading() => Calls.Add("show loading");

    public void HideLoading() => Calls.Add("hide loading");
}
