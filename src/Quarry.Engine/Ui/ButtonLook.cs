using Quarry.Engine.Rendering;

namespace Quarry.Engine.Ui;

/// <summary>Puts a button's state on its target graphic: a tint multiplied into its colour, or a sprite shown instead of its own.</summary>
internal static class ButtonLook
{
    public static void Show(Graphic target, Button button, ButtonState state)
    {
        switch (button.Transition)
        {
            case ButtonTransition.ColorTint:
                Put(target, state switch
                {
                    ButtonState.Hover => button.HoverColor,
                    ButtonState.Pressed => button.PressedColor,
                    ButtonState.Disabled => button.DisabledColor,
                    _ => button.NormalColor,
                }, null);
                break;
            case ButtonTransition.SpriteSwap:
                Put(target, Color.White, state switch
                {
                    ButtonState.Hover => button.HoverSprite,
                    ButtonState.Pressed => button.PressedSprite,
                    ButtonState.Disabled => button.DisabledSprite,
                    _ => null,
                });
                break;
            default:
                Clear(target);
                break;
        }
    }

    /// <summary>Takes the button's tint and sprite off a graphic that no longer shows its state.</summary>
    public static void Clear(Graphic target) => Put(target, Color.White, null);

    private static void Put(Graphic target, Color tint, string? sprite)
    {
        target.Tint = tint;
        if (target is Image image)
        {
            image.StateSprite = sprite;
        }
    }
}
