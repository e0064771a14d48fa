namespace UITemplate.Parts.Scripts.Title.Enhance;

/// <summary>The game's side of one enhance button: its level, price and state, and the purchase.</summary>
public interface IEnhanceController
{
    int NowLevel { get; }

    int NeedResourceToLevelUp { get; }

    /// <summary>Invoked by the controller whenever its state changes.</summary>
    Action? OnStatusChanged { get; set; }

    EnhanceableState ReadEnhanceableState();

    void TryLevelUp();

    bool IsLevelMax();
}
