namespace UITemplate.Parts.Scripts.Title.Interact;

/// <summary>What on the title starts the game.</summary>
public interface IGameBeginInteraction
{
    event Action? OnBeginGame;
}
