namespace Quarry.Engine.Ui;

/// <summary>How a button shows its state on its target graphic.</summary>
public enum ButtonTransition
{
    /// <summary>The target graphic keeps its own look.</summary>
    None,

    /// <summary>The target graphic's colour is multiplied by the colour of the state.</summary>
    ColorTint,

    /// <summary>The target image shows the sprite of the state (its own sprite when that is none).</summary>
    SpriteSwap,
}
