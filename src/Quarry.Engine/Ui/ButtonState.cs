namespace Quarry.Engine.Ui;

/// <summary>The look a button shows.</summary>
public enum ButtonState
{
    Normal,

    /// <summary>The pointer is over the button.</summary>
    Hover,

    /// <summary>The press started on the button and the pointer is still over it.</summary>
    Pressed,

    /// <summary>The button is not interactable.</summary>
    Disabled,
}
