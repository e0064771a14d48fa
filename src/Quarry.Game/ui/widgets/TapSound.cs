using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Plays the tap (<see cref="AudioSEIndex.TAP"/>) when the button on its object is clicked while it can be used. It
/// hears the click itself rather than through the button's listeners, which screens clear and replace, and it sits
/// before the button on the object, so it hears the click before a listener hides the object.
/// </summary>
public sealed class TapSound : EngineBehaviour, IClickReceiver
{
    /// <summary>Adds a button that taps when clicked to <paramref name="owner"/>; returns the button.</summary>
    public static Button AddButton(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.AddComponent<TapSound>();
        return owner.AddComponent<Button>();
    }

    void IClickReceiver.OnClicked(PointerEvent pointer)
    {
        if (GetComponent<Button>() is { Interactable: true })
        {
            AudioManager.PlaySE(AudioSEIndex.TAP);
        }
    }
}
